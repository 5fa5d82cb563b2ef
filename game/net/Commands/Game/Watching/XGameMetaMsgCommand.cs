/*
 * Copies the server's share, barrage and collect counts and the collected flag into GameModel,
 * then raises a single RefreshCount for all four.
 */
namespace Tindaro.Game;

/// <summary>Fetches the current game's counts, and whether the player has collected it.</summary>
public sealed class XGameMetaMsgCommand : XGameSvrMsgCommand<ReqGameMeta, RespGameMeta>
{
    protected override bool IsBackground => true;

    protected override void OnRequest(ReqGameMeta req, XMessage? msg)
    {
        // A missing game id goes out as empty text rather than null.
        req.GameId = XGame.GameModel.GameId ?? "";
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqGameMeta req, RespGameMeta resp)
    {
        XLog.Debug("game meta 回调");
        var game = XGame.GameModel;
        game.GameSharaCount = resp.ShareCount;
        game.GameBarrageCount = resp.BarrageCount;
        game.GameCollectCount = resp.CollectCount;
        game.IsCollect = resp.IsCollect;
        XGame.SendEvent(GameEvents.RefreshCount);
    }
}
