/*
 * Stores the joined game and its last turn in the game model, then lets TurnScreens choose the
 * screen by the round. The screen comes last so that it finds the model filled.
 */
namespace Tindaro.Game;

/// <summary>Asks for a turn in a Normal chain and opens its screen.</summary>
public sealed class XJoinMsgCommand : XGameSvrMsgCommand<ReqJoin, RespJoin>
{
    public override void OnError(int code, string msg)
    {
        // The lobby goes up before the error policy runs, so that a dialog opens above it.
        ScreenFlow.ShowLobbyIfBlank();
        base.OnError(code, msg);
    }

    protected override void OnResponse(ReqJoin req, RespJoin resp)
    {
        base.OnResponse(req, resp);
        var game = XGame.GameModel;
        game.GameState = GameState.Join;
        game.GameId = resp.GameId;
        game.LastRecord = resp.Data;
        XGame.UserModel.ClearAllRecord();
        TurnScreens.ShowNormal(resp.Round, resp.Words, resp.Data);
    }
}
