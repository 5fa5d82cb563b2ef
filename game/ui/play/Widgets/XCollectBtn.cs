/*
 * Shows whether the watched game is collected and asks the server to change that. A click only
 * sends a command; the star is redrawn when an event arrives or a screen such as FeedView calls
 * UpdateUI on entering.
 */
namespace Tindaro.Game;

/// <summary>Collects the game being watched, or gives it up again. Its state changes with the server's answer only.</summary>
public sealed class XCollectBtn : XUIBehaviour
{
    public Label m_numTxt = null!;
    public SceneObject m_noImg = null!;
    public SceneObject m_yesImg = null!;

    private bool m_CollectIsOn;

    public override void Init()
    {
        base.Init();
        m_numTxt.Text = "";
        RegisterEvent(GameEvents.CollectOkEvent);
        RegisterEvent(GameEvents.RefreshCount);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.CollectOkEvent)
        {
            // Turns the star on without reading the model, whereas the other event goes through
            // UpdateUI, which copies IsCollect.
            m_CollectIsOn = true;
            RefreshCollectBtnUI();
        }
        else
        {
            XLog.Debug("刷新收藏按钮");
            UpdateUI();
        }
    }

    public void UpdateUI()
    {
        m_CollectIsOn = XGame.GameModel.IsCollect;
        RefreshCollectBtnUI();
    }

    public void OnCollectClick()
    {
        if (m_CollectIsOn)
        {
            XLog.Debug("取消收藏");
            XGame.SendCommand<XUnCollectMsgCommand>();
        }
        else
        {
            XGame.SendCommand<XCollectMsgCommand>();
        }
    }

    /// <summary>
    /// Flips both images from one flag, so exactly one is active after each call.
    /// </summary>
    public void RefreshCollectBtnUI() => (m_noImg.Active, m_yesImg.Active) = (!m_CollectIsOn, m_CollectIsOn);
}
