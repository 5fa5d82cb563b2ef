/*
 * Passes the token as the message body, with callbacks for success and failure; OnRequest copies
 * it into the request, and OnResponse hands the answered user, who may be null, to Complete.
 */
namespace Tindaro.Game;

/// <summary>Logs in with the store's access token, given as JSON text.</summary>
public sealed class XLoginByTapTapCommand : XLoginMsgCommand<ReqLoginByTapTap, RespLoginByTapTap>
{
    public static void Send(string token, Action? success, Action? error) => Send<XLoginByTapTapCommand>(token, success, error);

    public override void OnError(int code, string msg)
    {
        XLog.Debug("taptaplogin error----:{0}  msg:{1}", code, msg);
        base.OnError(code, msg);
    }

    protected override void OnRequest(ReqLoginByTapTap req, XMessage? msg)
    {
        req.Token = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqLoginByTapTap req, RespLoginByTapTap resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug("taptaplogin onresponse=========:{0}", resp.User?.Name);
        // The avatar flag is true here and in XLoginByTokenMsgCommand, but false in
        // XLoginByWechatCommand.
        Complete(resp.User, adoptStoreAvatar: true);
    }
}
