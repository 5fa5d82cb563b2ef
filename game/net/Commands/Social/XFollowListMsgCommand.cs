/*
 * Puts the answered page into the follow list under the page number that was sent, passes its user
 * ids to AgeFanAndLike, and raises UpdateFollow after both.
 */
namespace Tindaro.Game;

/// <summary>Fetches a page of the follow list. Body: the page, from 0.</summary>
public sealed class XFollowListMsgCommand : XSocialSvrMsgCommand<ReqFollowList, RespFollowList>
{
    protected override void OnRequest(ReqFollowList req, XMessage? msg)
    {
        req.Page = msg.Value<int>();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqFollowList req, RespFollowList resp)
    {
        base.OnResponse(req, resp);
        XGame.UserModel.FollowList.AddPage(req.Page, resp.Users);
        XGame.UserModel.AgeFanAndLike(resp.Users.Select(user => user.UserId));
        XGame.SendEvent(GameEvents.UpdateFollow);
    }
}
