/*
 * Removes the player from the local block list only once the server has answered, going by the id
 * kept in the request, and then raises UpdateBlock.
 */
namespace Tindaro.Game;

/// <summary>Takes a player off the blacklist. Body: their id.</summary>
public sealed class XUnBlockMsgCommand : XSocialSvrMsgCommand<ReqUnBlack, RespUnBlack>
{
    protected override void OnRequest(ReqUnBlack req, XMessage? msg)
    {
        req.UserId = msg.Text();
        XLog.Debug("举报" + req.UserId);
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqUnBlack req, RespUnBlack resp)
    {
        base.OnResponse(req, resp);
        XGame.UserModel.BlockList.RemoveUser(req.UserId);
        XGame.SendEvent(GameEvents.UpdateBlock);
    }
}
