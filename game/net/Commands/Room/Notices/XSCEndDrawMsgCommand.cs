/*
 * Closes the turn: a player who was drawing goes back to the room's screen, the result is sounded,
 * raised as an event and written to the chat, and the break begins. BeginBreak has to come last,
 * since it empties CurrentDrawerId, on which both LeaveDrawingScreen and DrawerName depend.
 */
namespace Tindaro.Game;

/// <summary>The turn is over: guessed, timed out or given up.</summary>
public sealed class XSCEndDrawMsgCommand : S2CMsgCommand<SCEndDraw>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScEndDraw;

    protected override void OnResponse(SCEndDraw resp)
    {
        LiveRoom.LeaveDrawingScreen();
        XLog.Debug("正确答案是" + resp.Answer);
        XGame.RealtimeModel.WinUserId = resp.WinUserId;
        // With a blank answer, a timeout takes realtime_hint12 instead of realtime_hint6, and a
        // give-up realtime_hint11 instead of realtime_hint5.
        var (answer, hadWord) = (resp.Answer, !string.IsNullOrWhiteSpace(resp.Answer));
        switch (resp.Type)
        {
            case BattleDrawEndType.Success:
                Announce(AudioKind.Success, GameEvents.RealtimeSuccess);
                LiveRoom.Say(Texts.Get("realtime_hint8", LiveRoom.NameOf(resp.WinUserId), answer));
                break;
            case BattleDrawEndType.Timeout:
                Announce(AudioKind.timeout, GameEvents.RealtimeTimeOut);
                LiveRoom.Say(Texts.Get(hadWord ? "realtime_hint6" : "realtime_hint12", answer));
                break;
            case BattleDrawEndType.GiveUp:
                Announce(AudioKind.timeout, GameEvents.RealtimeGiveUp);
                LiveRoom.Say(Texts.Get(hadWord ? "realtime_hint5" : "realtime_hint11", LiveRoom.DrawerName, answer));
                break;
        }

        LiveRoom.BeginBreak();
    }

    private static void Announce(AudioKind sound, string eventName)
    {
        XGame.SendCommand<XPlayAudioCommand>(sound);
        XGame.SendEvent(eventName);
    }
}
