namespace Tindaro.Game;

// The store's player feed.
public sealed partial class XTapTapPlatform
{
    /// <summary>Asks whether there are new messages; if so, the lobby is told to show its dot.</summary>
    public void GetNewMsg() => _feed.FetchNotification();

    public void OpenMoment()
    {
        XGame.SendDelayEvent(GameEvents.HideTapTapRedImg);
        _feed.Open(portrait: true);
    }

    public void ShowCloseMoment() => _feed.Close("提示", "匹配成功，进入游戏");

    public void CloseMoment() => _feed.Close();

    public void ReleaseDynamic() => _feed.Publish(config: -1, "Sprites/icon", "这是描述文字");

    private static void GetMomentCallBack(int code, string msg)
    {
        XLog.Debug("动态回调：code:{0}  msg:{1}", code, msg);
        if (code == IPlayerFeed.NotificationCode && msg != "0")
        {
            XGame.SendDelayEvent(GameEvents.ShowTapTapRedImg);
        }
    }

    private void InitMoment()
    {
        _feed.Init(m_gameId);
        _feed.SetCallback(GetMomentCallBack);
        _store.FollowSystemLanguage();
        GetNewMsg();
    }
}
