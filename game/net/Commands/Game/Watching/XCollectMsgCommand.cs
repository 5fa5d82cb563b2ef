/*
 * Sends the current game's id, and on success takes the new total from the answer into GameModel
 * before raising CollectOkEvent, so that handlers of the event read the server's count.
 */
namespace Tindaro.Game;

/// <summary>Adds the current game to the player's collection.</summary>
public sealed class XCollectMsgCommand : XGameSvrMsgCommand<ReqCollect, RespCollect>
{
    protected override void OnRequest(ReqCollect req, XMessage? msg)
    {
        req.GameId = XGame.GameModel.GameId ?? "";
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqCollect req, RespCollect resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug("收藏回调：{0}", resp.Count);
        XGame.GameModel.GameCollectCount = resp.Count;
        XGame.SendEvent(GameEvents.CollectOkEvent);
        XHintView.Push("collect_ok", 1);
    }
}
