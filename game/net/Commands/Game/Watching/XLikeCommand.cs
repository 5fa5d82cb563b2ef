/*
 * Sends a like for one player and, once the server agrees, updates the local tally in GameModel
 * and raises UpdateResultView; a failure raises LikeFailed and leaves the tally alone.
 */
namespace Tindaro.Game;

/// <summary>Likes a player in the current game or room. Body: their id.</summary>
public sealed class XLikeCommand : XGameSvrMsgCommand<ReqLike, RespLike>
{
    public override void OnError(int code, string msg)
    {
        base.OnError(code, msg);
        XGame.SendEvent(GameEvents.LikeFailed);
    }

    protected override void OnRequest(ReqLike req, XMessage? msg)
    {
        XLog.Debug(nameof(XLikeCommand));
        req.UserId = msg.Text();
        req.GameId = XGame.GameModel.GameIdOutsideRooms;
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqLike req, RespLike resp)
    {
        base.OnResponse(req, resp);
        var game = XGame.GameModel;
        XLog.Debug($"在游戏{game.GameId}中给{req.UserId}点赞");
        XHintView.Push("like_success", 2, needMask: false);
        // The total is counted here, not read from the answer: a player with no entry starts at 1,
        // one with 4 goes to 5.
        game.Likes[req.UserId] = game.Likes.TryGetValue(req.UserId, out var likes) ? likes + 1 : 1;
        game.SelfHasLike.Add(req.UserId);
        XGame.SendEvent(GameEvents.UpdateResultView);
    }
}
