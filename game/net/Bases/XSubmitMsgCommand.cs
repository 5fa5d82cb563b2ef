using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>
/// Submits a turn, and then raises <see cref="GameEvents.SubmitAnswered"/> once, with true when the server accepted it
/// and false when it failed.
/// </summary>
/// <remarks>
/// It runs in the background: a screen that waits for the event holds the wait mask itself. After a failure the error policy's
/// dialog is already open above the screen, which keeps its drawing or guess and may send the command again.
/// </remarks>
public abstract class XSubmitMsgCommand<TReq, TResp> : XGameSvrMsgCommand<TReq, TResp>
    where TReq : class, IMessage<TReq>, new()
    where TResp : class, IMessage<TResp>, new()
{
    protected override bool IsBackground => true;

    public override void OnError(int code, string msg)
    {
        base.OnError(code, msg);
        Report(accepted: false);
    }

    /// <summary>Writes the format and the canvas size into the drawing itself.</summary>
    protected static Draw Stamped(Draw draw)
    {
        draw.Version = XGame.GameModel.DrawVersion;
        draw.ResolutionRatio = XGame.GameModel.ResolutionRatio;
        return draw;
    }

    protected override void OnResponse(TReq req, TResp resp) => Report(accepted: true);

    protected override void OnDropped() => Report(accepted: false);

    private static void Report(bool accepted) => XGame.SendEvent(GameEvents.SubmitAnswered, accepted);
}
