namespace Tindaro.Game;

/// <summary>Tells the room which word the drawer has chosen.</summary>
public sealed class XCSMasterSelectWordMsgCommand : C2SMsgCommand<CSMasterSelectWord>
{
    protected override ECSRoomMsg FuncId => ECSRoomMsg.CsMasterSelectWord;

    protected override void OnRequest(CSMasterSelectWord req, IMessage message) =>
        req.WordId = XGame.GameModel.Words[XGame.GameModel.SelectIndex].Id;
}
