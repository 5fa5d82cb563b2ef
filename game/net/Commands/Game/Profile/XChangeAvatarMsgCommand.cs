/*
 * Sends the new address and, once the server answers, copies the address from the answer into the
 * user model. That happens before UpdateUserInfo goes out, so its listeners read the new avatar.
 */
namespace Tindaro.Game;

/// <summary>Changes the player's avatar. Body: its address.</summary>
public sealed class XChangeAvatarMsgCommand : XGameSvrMsgCommand<ReqChangeAvatar, RespChangeAvatar>
{
    protected override void OnRequest(ReqChangeAvatar req, XMessage? msg)
    {
        req.Avatar = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqChangeAvatar req, RespChangeAvatar resp)
    {
        base.OnResponse(req, resp);
        XGame.UserModel.User.AvatarUrl = resp.Avatar;
        XGame.SendEvent(GameEvents.UpdateUserInfo);
        XHintView.Push("change_ok_txt", 2);
    }
}
