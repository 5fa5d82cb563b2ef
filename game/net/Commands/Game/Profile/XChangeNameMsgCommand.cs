/*
 * Takes the name from the server's answer rather than from the request, and stores it before
 * raising UpdateUserInfo. A failed rename leaves the held name as it was.
 */
namespace Tindaro.Game;

/// <summary>Renames the player. Body: the new name.</summary>
public sealed class XChangeNameMsgCommand : XGameSvrMsgCommand<ReqChangeName, RespChangeName>
{
    protected override void OnRequest(ReqChangeName req, XMessage? msg)
    {
        req.Name = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqChangeName req, RespChangeName resp)
    {
        base.OnResponse(req, resp);
        XGame.UserModel.User.Name = resp.Name;
        XGame.SendEvent(GameEvents.UpdateUserInfo);
        XHintView.Push("change_ok_txt", 1);
    }
}
