/*
 * Asks for the current game's comments and puts the answer's list in place of GameModel.Barrages,
 * without merging the two; CanShowBarrage follows the assignment, so its handlers find the new
 * list.
 */
namespace Tindaro.Game;

/// <summary>Fetches the current game's bullet comments.</summary>
public sealed class XGetBarrageMsgCommand : XGameSvrMsgCommand<ReqBarrages, RespBarrages>
{
    protected override void OnRequest(ReqBarrages req, XMessage? msg)
    {
        XLog.Debug("请求弹幕");
        req.GameId = XGame.GameModel.GameId ?? "";
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqBarrages req, RespBarrages resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug("获取弹幕成功，数量：{0}", resp.Datas.Count);
        XGame.GameModel.Barrages = resp.Datas;
        XGame.SendEvent(GameEvents.CanShowBarrage);
    }
}
