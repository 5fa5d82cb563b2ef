namespace Tindaro.Game;

/// <summary>Asks for a seat in one room. Body: the room's number, its password.</summary>
public sealed class XCSJoinRoomMsgCommand : C2SMsgCommand<CSJoinRoom>
{
    protected override ECSRoomMsg FuncId => ECSRoomMsg.CsJoinRoom;

    protected override void OnRequest(CSJoinRoom req, IMessage message)
    {
        req.RoomId = message.Value<int>();
        req.ResolutionRatio = XGame.GameModel.ResolutionRatio;
        req.Version = XGame.GameModel.DrawVersion;
        req.Pwd = message.Text(1);
    }
}
