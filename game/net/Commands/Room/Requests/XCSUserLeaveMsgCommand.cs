namespace Tindaro.Game;

/// <summary>Tells the room that the player leaves.</summary>
public sealed class XCSUserLeaveMsgCommand : C2SMsgCommand<CSUserLeave>
{
    protected override ECSRoomMsg FuncId => ECSRoomMsg.CsUserLeave;

    protected override void OnMock(CSUserLeave req) => XLog.Debug("我离开了房间");
}
