namespace Tindaro.Game;

/// <summary>The own player draws next, and chooses a word first.</summary>
public sealed class XSCBeginDrawOnMasterMsgCommand : S2CMsgCommand<SCBeginDrawOnMaster>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScBeginDrawOnMaster;

    protected override void OnResponse(SCBeginDrawOnMaster resp)
    {
        var room = XGame.RealtimeModel;
        room.CurrentDrawerId = XGame.UserModel.User.UserId;
        XGame.GameModel.Words = resp.Words;
        room.GameStartTime = XGame.UserModel.ServerNow;

        // Not just the top screen: a dialog or the player menu may lie above the room.
        ScreenFlow.ShowOnly(ViewNames.DrawView);
        XGame.UIManager.Push(ViewNames.SelectView);
        room.LastPushDrawIndex = 0;
    }
}
