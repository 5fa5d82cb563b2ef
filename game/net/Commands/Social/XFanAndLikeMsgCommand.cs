/*
 * Pairs the ids that were sent with the answered counts by position, stores them per player, and
 * raises UpdateFanAndLike once at the end.
 */
namespace Tindaro.Game;

/// <summary>Fetches some players' fan and like counts. Body: a list of their ids.</summary>
public sealed class XFanAndLikeMsgCommand : XSocialSvrMsgCommand<ReqFanAndLike, RespFanAndLike>
{
    protected override bool IsBackground => true;

    protected override void OnRequest(ReqFanAndLike req, XMessage? msg)
    {
        req.UserId.Add(msg.Value<IEnumerable<string>>());
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqFanAndLike req, RespFanAndLike resp)
    {
        // Zip stops at the shortest of the three lists, so an id without both counts keeps its old
        // entry.
        foreach (var (userId, fans, likes) in req.UserId.Zip(resp.Fans, resp.Likes))
        {
            XGame.UserModel.PlayerFanAndLikeDict[userId] = (fans, likes);
        }

        XGame.SendEvent(GameEvents.UpdateFanAndLike);
    }
}
