namespace Tindaro.Game;

/// <summary>The player's new room is open.</summary>
public sealed class XSCCreateRoomMsgCommand : S2CMsgCommand<SCCreateRoom>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScCreateRoom;

    protected override void OnResponse(SCCreateRoom resp)
    {
        // The answer has no drawing to take the format from; the room's is the one that it was created with.
        XGame.RealtimeModel.Version = XGame.GameModel.DrawVersion;
        LiveRoom.Enter(resp.RoomId, resp.Info, null, 0, "");
    }
}
