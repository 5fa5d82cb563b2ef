/*
 * Sends the guess with the current game's id, or an empty id when none is held; the base class
 * reports the outcome.
 */
namespace Tindaro.Game;

/// <summary>Submits a guess. Body: the guess.</summary>
public sealed class XPushWordCommand : XSubmitMsgCommand<ReqPushWord, RespPushWord>
{
    protected override void OnRequest(ReqPushWord req, XMessage? msg)
    {
        req.GameId = XGame.GameModel.GameId ?? "";
        req.Word = msg.Text();
        base.OnRequest(req, msg);
    }
}
