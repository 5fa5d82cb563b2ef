/*
 * Hands the seating to LiveRoom.Enter, as XSCJoinRoomMsgCommand does, along with the room's
 * drawing, timestamp and drawer.
 */
namespace Tindaro.Game;

/// <summary>A quick match has seated the player.</summary>
public sealed class XSCJoinClassicMsgCommand : S2CMsgCommand<SCJoinClassic>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScJoinClassic;

    protected override void OnResponse(SCJoinClassic resp) =>
        LiveRoom.Enter(resp.RoomId, resp.Info, resp.Draw, resp.Timestamp, resp.CurrentDrawUserId);
}
