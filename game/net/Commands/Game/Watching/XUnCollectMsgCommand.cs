/*
 * Sends the current game's id, then stores the server's new total and clears the collected flag
 * before RefreshCount, the event that XGameMetaMsgCommand also raises once it has stored the
 * counts.
 */
namespace Tindaro.Game;

/// <summary>Takes the current game out of the player's collection.</summary>
public sealed class XUnCollectMsgCommand : XGameSvrMsgCommand<ReqUnCollect, RespUnCollect>
{
    protected override void OnRequest(ReqUnCollect req, XMessage? msg)
    {
        req.GameId = XGame.GameModel.GameId ?? "";
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqUnCollect req, RespUnCollect resp)
    {
        base.OnResponse(req, resp);
        XGame.GameModel.GameCollectCount = resp.Count;
        XGame.GameModel.IsCollect = false;
        XGame.SendEvent(GameEvents.RefreshCount);
    }
}
