/*
 * Sends the text with the current game's id and, on success, adds the comment to the local list
 * and raises AddBarrage with it, so the list needn't be fetched again. A failure raises
 * SendBarrageFailed.
 */
namespace Tindaro.Game;

/// <summary>Adds a bullet comment to the current game. Body: its text.</summary>
public sealed class XSendBarrageCommand : XGameSvrMsgCommand<ReqSendBarrage, RespSendBarrage>
{
    public override void OnError(int code, string msg)
    {
        base.OnError(code, msg);
        XGame.SendEvent(GameEvents.SendBarrageFailed);
    }

    protected override void OnRequest(ReqSendBarrage req, XMessage? msg)
    {
        req.Content = msg.Text();
        req.GameId = XGame.GameModel.GameId ?? "";
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqSendBarrage req, RespSendBarrage resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug("发送弹幕成功{0}", resp.Content);
        // Without a list there is nothing to add to, and AddBarrage is skipped too, though the
        // server has accepted the comment.
        if (XGame.GameModel.Barrages is not { } barrages)
        {
            XLog.Error("XGame.GameModel.Barrages == null");
            return;
        }

        var barrage = new Barrage { Id = XGame.GameModel.GameId ?? "", Content = resp.Content };
        barrages.Add(barrage);
        XGame.SendEvent(GameEvents.AddBarrage, barrage);
    }
}
