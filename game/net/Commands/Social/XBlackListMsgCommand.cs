/*
 * Stores the answered page in the user model's block list under the page number that was sent,
 * hands the listed ids to AgeFanAndLike, and raises UpdateBlock last, so that listeners find the
 * new page in place.
 */
namespace Tindaro.Game;

/// <summary>Fetches a page of the blacklist. Body: the page, from 0.</summary>
public sealed class XBlackListMsgCommand : XSocialSvrMsgCommand<ReqBlackList, RespBlackList>
{
    protected override void OnRequest(ReqBlackList req, XMessage? msg)
    {
        req.Page = msg.Value<int>();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqBlackList req, RespBlackList resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug(nameof(XBlackListMsgCommand) + resp.Users.Count);
        XGame.UserModel.BlockList.AddPage(req.Page, resp.Users);
        XGame.UserModel.AgeFanAndLike(resp.Users.Select(user => user.UserId));
        XGame.SendEvent(GameEvents.UpdateBlock);
    }
}
