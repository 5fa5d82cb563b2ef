/*
 * Carries the code from Send's message body into the request and gives the answered user to
 * Complete, with adoptStoreAvatar false, unlike XLoginByTapTapCommand and XLoginByTokenMsgCommand.
 */
namespace Tindaro.Game;

/// <summary>Logs in with a WeChat login code.</summary>
public sealed class XLoginByWechatCommand : XLoginMsgCommand<ReqLoginByWechat, RespLoginByWechat>
{
    public static void Send(string code, Action? success, Action? error) => Send<XLoginByWechatCommand>(code, success, error);

    protected override void OnRequest(ReqLoginByWechat req, XMessage? msg)
    {
        req.Code = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqLoginByWechat req, RespLoginByWechat resp)
    {
        base.OnResponse(req, resp);
        Complete(resp.User, adoptStoreAvatar: false);
    }
}
