namespace Tindaro.Game;

/// <summary>The server has answered a heartbeat.</summary>
public sealed class XSCPingMsgCommand : S2CMsgCommand<SCPing>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScPing;

    protected override void OnResponse(SCPing resp)
    {
        // A server that answers pings but never seats the player must run out of beats too, or the wait mask would stay.
        if (XGame.NetManager.RoomMiddleware is { IsEntering: false } room)
        {
            room.HeartCheckNum = 0;
        }
    }
}
