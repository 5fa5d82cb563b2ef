using System.Runtime.CompilerServices;

namespace Tindaro.Game;

/// <summary>Follows a player. Body: their <see cref="UserInfo"/>.</summary>
public sealed class XAddFollowMsgCommand : XSocialSvrMsgCommand<ReqAddFollow, RespAddFollow>
{
    // Kept for each request, since several may be in flight.
    private readonly ConditionalWeakTable<ReqAddFollow, UserInfo> info = [];

    protected override void OnRequest(ReqAddFollow req, XMessage? msg)
    {
        var player = msg.Value<UserInfo>();
        req.UserId = player.UserId;
        info.Add(req, player);
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqAddFollow req, RespAddFollow resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug($"成功添加{req.UserId}为关注");
        if (info.TryGetValue(req, out var player))
        {
            XGame.UserModel.FollowList.Add(player);
        }

        // The server ends the block of a player who is followed, as a report ends the follow.
        if (XGame.UserModel.BlockList.RemoveUser(req.UserId))
        {
            XGame.SendEvent(GameEvents.UpdateBlock);
        }

        XGame.SendEvent(GameEvents.UpdateFollow);
        XGame.UserModel.AskFanAndLikeAgain(req.UserId);
        XHintView.Push("follow_success", 1, needMask: false);
    }
}
