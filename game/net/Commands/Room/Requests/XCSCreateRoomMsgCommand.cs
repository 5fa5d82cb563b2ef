namespace Tindaro.Game;

/// <summary>Opens a private room. Body: its password, empty for none.</summary>
public sealed class XCSCreateRoomMsgCommand : C2SMsgCommand<CSCreateRoom>
{
    protected override ECSRoomMsg FuncId => ECSRoomMsg.CsCreateRoom;

    protected override void OnRequest(CSCreateRoom req, IMessage message)
    {
        req.ResolutionRatio = XGame.GameModel.ResolutionRatio;
        req.Version = XGame.GameModel.DrawVersion;
        req.Pwd = message.Text();
    }
}
