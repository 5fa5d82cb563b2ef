namespace Tindaro.Game;

/// <summary>Adds to the follow list those of some players who are followed. Body: a list of their ids.</summary>
public sealed class XCheckFollowMsgCommand : XSocialSvrMsgCommand<ReqCheckFollow, RespCheckFollow>
{
    protected override void OnRequest(ReqCheckFollow req, XMessage? msg)
    {
        req.UserIds.Add(msg.Value<IEnumerable<string>>());
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqCheckFollow req, RespCheckFollow resp)
    {
        base.OnResponse(req, resp);
        var follows = XGame.UserModel.FollowList;
        foreach (var (userId, isFollowed) in req.UserIds.Zip(resp.Status))
        {
            if (isFollowed && follows.All(user => user.UserId != userId))
            {
                follows.Add(new UserInfo { UserId = userId });
            }
        }

        XGame.SendEvent(GameEvents.UpdateFollow);
    }
}
