namespace Tindaro.Game;

/// <summary>Submits the drawing of a Normal turn. Body: the <see cref="Draw"/>, the picture.</summary>
public sealed class XPushDrawMsgCommand : XSubmitMsgCommand<ReqPushDraw, RespPushDraw>
{
    protected override void OnRequest(ReqPushDraw req, XMessage? msg)
    {
        req.GameId = XGame.GameModel.GameId ?? "";
        req.Draw = Stamped(msg.Value<Draw>());
        req.Pic = msg.Text(1);
        base.OnRequest(req, msg);
    }
}
