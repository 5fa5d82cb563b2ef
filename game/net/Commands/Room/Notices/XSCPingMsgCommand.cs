namespace Tindaro.Game;

/// <summary>The server has answered a heartbeat.</summary>
public sealed class XSCPingMsgCommand : S2CMsgCommand<SCPing>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScPing;

    protected override void OnResponse(SCPing resp) => XGame.NetManager.RoomMiddleware?.HeartCheckNum = 0;
}
