namespace Tindaro.Game;

/// <summary>Logs in with the saved token; a failure shows nothing, since the caller has another way to try.</summary>
public sealed class XLoginByTokenMsgCommand : XLoginMsgCommand<ReqLoginByToken, RespLoginByToken>
{
    public static void Send(string token, Action? success, Action? error) => Send<XLoginByTokenMsgCommand>(token, success, error);

    public override void OnError(int code, string msg)
    {
        XLog.Debug("token服务器回调error：{0} msg:{1}", code, msg);
        PopMask();
        Fail();
    }

    protected override void OnRequest(ReqLoginByToken req, XMessage? msg)
    {
        req.Token = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqLoginByToken req, RespLoginByToken resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug("token服务器回调：{0}", resp.User?.Name);
        Complete(resp.User, adoptStoreAvatar: true);
    }
}
