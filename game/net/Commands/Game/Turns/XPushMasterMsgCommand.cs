namespace Tindaro.Game;

/// <summary>Submits a master drawing. Body: the <see cref="Draw"/>, the picture.</summary>
public sealed class XPushMasterMsgCommand : XSubmitMsgCommand<ReqPushMaster, RespPushMaster>
{
    protected override void OnRequest(ReqPushMaster req, XMessage? msg)
    {
        XLog.Debug("GameId " + XGame.GameModel.GameId);
        req.GameId = XGame.GameModel.GameId ?? "";
        req.Draw = Stamped(msg.Value<Draw>());
        req.Pic = msg.Text(1);
        base.OnRequest(req, msg);
    }
}
