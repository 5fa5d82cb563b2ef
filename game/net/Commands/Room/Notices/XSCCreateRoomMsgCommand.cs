namespace Tindaro.Game;

/// <summary>The player's new room is open.</summary>
public sealed class XSCCreateRoomMsgCommand : S2CMsgCommand<SCCreateRoom>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScCreateRoom;

    protected override void OnResponse(SCCreateRoom resp) => LiveRoom.Enter(resp.RoomId, resp.Info, null, 0, "");
}
