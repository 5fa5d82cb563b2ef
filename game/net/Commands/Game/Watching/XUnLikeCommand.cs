/*
 * Undoes in GameModel what XLikeCommand did, once the server agrees: the tally drops, the player
 * leaves SelfHasLike, and UpdateResultView goes out. A failure raises LikeFailed and changes
 * neither.
 */
namespace Tindaro.Game;

/// <summary>Takes a like back. Body: the player's id.</summary>
public sealed class XUnLikeCommand : XGameSvrMsgCommand<ReqUnLike, RespUnLike>
{
    public override void OnError(int code, string msg)
    {
        base.OnError(code, msg);
        XGame.SendEvent(GameEvents.LikeFailed);
    }

    protected override void OnRequest(ReqUnLike req, XMessage? msg)
    {
        req.UserId = msg.Text();
        req.GameId = XGame.GameModel.GameIdOutsideRooms;
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqUnLike req, RespUnLike resp)
    {
        base.OnResponse(req, resp);
        var game = XGame.GameModel;
        XLog.Debug($"在游戏{game.GameId}中给{req.UserId}取消点赞");
        XHintView.Push("cancel_like_success", 2, needMask: false);
        // Counted here, not read from the answer: 3 likes become 2, and a player with no entry
        // gets 0.
        game.Likes[req.UserId] = game.Likes.TryGetValue(req.UserId, out var likes) ? likes - 1 : 0;
        game.SelfHasLike.Remove(req.UserId);
        XGame.SendEvent(GameEvents.UpdateResultView);
    }
}
