namespace Tindaro.Game;

/// <summary>A notice button for outside the lobby, which goes away once the lobby is entered.</summary>
public sealed class XNoticeBtn : XUIBehaviour
{
    public SceneObject m_noticeRedImg = null!;

    public override void Init()
    {
        base.Init();
        RegisterEvent(GameEvents.ShowNoticeRedImg);
        RegisterEvent(GameEvents.EnterGame);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.ShowNoticeRedImg)
        {
            m_noticeRedImg.Active = true;
        }
        else
        {
            Object.Active = false;
        }
    }

    public void OpenNoticePanel()
    {
        m_noticeRedImg.Active = false;
        XGame.UIManager.Push(ViewNames.NoticeView);
    }
}
