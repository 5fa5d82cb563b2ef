/*
 * Removes the player from the local follow list once the server has answered, going by the id in
 * the request.
 */
namespace Tindaro.Game;

/// <summary>Stops following a player. Body: their id.</summary>
public sealed class XUnFollowMsgCommand : XSocialSvrMsgCommand<ReqUnFollow, RespUnFollow>
{
    protected override void OnRequest(ReqUnFollow req, XMessage? msg)
    {
        req.UserId = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqUnFollow req, RespUnFollow resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug("取消关注成功" + req.UserId);
        // The event depends on RemoveUser returning true; the counts are asked for again either
        // way.
        if (XGame.UserModel.FollowList.RemoveUser(req.UserId))
        {
            XGame.SendEvent(GameEvents.UpdateFollow);
        }

        XGame.UserModel.AskFanAndLikeAgain(req.UserId);
    }
}
