namespace Tindaro.Game;

/// <summary>The room that was asked for has seated the player.</summary>
public sealed class XSCJoinRoomMsgCommand : S2CMsgCommand<SCJoinRoom>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScJoinRoom;

    protected override void OnResponse(SCJoinRoom resp) =>
        LiveRoom.Enter(resp.RoomId, resp.Info, resp.Draw, resp.Timestamp, resp.CurrentDrawUserId);
}
