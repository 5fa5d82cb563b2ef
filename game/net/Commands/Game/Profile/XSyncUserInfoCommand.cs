namespace Tindaro.Game;

/// <summary>Tells the server the name and avatar that the client has settled on. Body: the name, the avatar.</summary>
public sealed class XSyncUserInfoCommand : XGameSvrMsgCommand<ReqSyncUserInfo, RespSyncUserInfo>
{
    protected override void OnRequest(ReqSyncUserInfo req, XMessage? msg)
    {
        XLog.Debug("-------------XSyncUserInfoCommand---OnRequest------");
        req.NickName = msg.Text();
        req.AvatarUrl = msg.Text(1);
        base.OnRequest(req, msg);
    }
}
