namespace Tindaro.Game;

/// <summary>Another player draws next.</summary>
public sealed class XSCBeginDrawOnMateMsgCommand : S2CMsgCommand<SCBeginDrawOnMate>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScBeginDrawOnMate;

    protected override void OnResponse(SCBeginDrawOnMate resp)
    {
        // The own turn is over, even if its end was never announced.
        LiveRoom.LeaveDrawingScreen();
        XGame.RealtimeModel.GameStartTime = XGame.UserModel.ServerNow;
        XGame.RealtimeModel.CurrentDrawerId = resp.UserId;
        XRedraw.Instance.Clear();
        LiveRoom.Say(Texts.Get("player_start_draw", LiveRoom.DrawerName));
        XGame.SendEvent(GameEvents.RealtimeStartSelect);
    }
}
