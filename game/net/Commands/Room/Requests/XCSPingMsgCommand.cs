/*
 * Fills nothing into the ping, but notes the current time on the room client, if there is one.
 */
namespace Tindaro.Game;

/// <summary>Sends a heartbeat.</summary>
public sealed class XCSPingMsgCommand : C2SMsgCommand<CSPing>
{
    protected override ECSRoomMsg FuncId => ECSRoomMsg.CsPing;

    protected override void OnRequest(CSPing req, IMessage message) =>
        XGame.NetManager.RoomClient?.SetLastSocketTime(XUtil.GetTimestamp());
}
