/*
 * Tries to join one given game, which may be of another mode than the current one. OnResponse
 * branches on the returned state: Enter fills the game model and opens the turn's screen, while
 * OfferToWatch explains why there is no turn and can send XReviewCommand for the same game.
 */
namespace Tindaro.Game;

/// <summary>Asks for the next turn of one game, and offers to watch it when there is none to have. Body: the game's id.</summary>
public sealed class XJoinTargetGameMsgCommand : XGameSvrMsgCommand<ReqJoinTargetGame, RespJoinTargetGame>
{
    public override void OnError(int code, string msg)
    {
        // The base is not called here, so the mask that OnRequest pushed has to be taken down by
        // hand; otherwise it would stay above the dialog.
        PopMask();
        NetDialogs.ShowGeneric(code, msg, ScreenFlow.ShowLobby);
    }

    protected override void OnRequest(ReqJoinTargetGame req, XMessage? msg)
    {
        req.GameId = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqJoinTargetGame req, RespJoinTargetGame resp)
    {
        base.OnResponse(req, resp);
        if (resp.State == EJoinGameState.StateOk)
        {
            Enter(req.GameId, resp);
        }
        else
        {
            OfferToWatch(req.GameId, resp.State);
        }
    }

    private static void Enter(string gameId, RespJoinTargetGame resp)
    {
        var game = XGame.GameModel;
        game.GameState = GameState.Join;
        game.GameId = gameId;
        game.LastRecord = resp.Data;
        game.Topic = resp.Topic;
        game.Record = resp.Record;
        // The mode comes from the answer, because the player may have had another one selected; it
        // is set before the screens open.
        game.Mode = resp.Mode;
        switch (resp.Mode)
        {
            case EGameMode.GmStory:
                // ShowStory sets Record again, so a missing record ends up as an empty one instead
                // of null.
                TurnScreens.ShowStory(resp.Record);
                break;
            case EGameMode.GmNormal:
                TurnScreens.ShowNormal(resp.Round, resp.Words, resp.Data);
                break;
            default:
                // The screens stay as they were, unless a shared link has closed them all to make way.
                ScreenFlow.ShowLobbyIfBlank();
                break;
        }

        XGame.UserModel.ClearAllRecord();
    }

    private static void OfferToWatch(string gameId, EJoinGameState state)
    {
        // A finished game and one that is waiting have their own texts; any other state falls to
        // the "has" pair.
        var (title, content) = state switch
        {
            EJoinGameState.StateOver => ("share_over_title", "share_over_content"),
            EJoinGameState.StateWait => ("share_wait_title", "share_wait_content"),
            _ => ("share_has_title", "share_has_content"),
        };
        // Over the invitation screen, declining only closes the dialog and leaves that screen in
        // place. Elsewhere it leads to the lobby.
        if (XGame.UIManager.IsOpen(ViewNames.InvitedView))
        {
            XPopUpView.Push(title, content, NetDialogs.Close, Watch, "back", "goto", needImage: false);
        }
        else
        {
            XPopUpView.Push(title, content, ScreenFlow.ShowLobby, Watch, "back_lobby", "goto_watch", needImage: false);
        }

        // Captures the requested id, so the button watches this game even if the game model has
        // moved on.
        void Watch() => XGame.SendCommand<XReviewCommand>(gameId);
    }
}
