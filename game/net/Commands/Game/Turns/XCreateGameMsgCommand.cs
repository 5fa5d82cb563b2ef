/*
 * Creates a game on the server, then fills the game model and shows the screen of the current
 * mode. OnResponse hands over to EnterAsync without waiting for it, because a Normal game has to
 * let a frame pass before its turn can start.
 */
namespace Tindaro.Game;

/// <summary>Starts a game of the current mode and opens its first turn. Body: the word or topic.</summary>
public sealed class XCreateGameMsgCommand : XGameSvrMsgCommand<ReqCreateGame, RespCreateGame>
{
    protected override void OnRequest(ReqCreateGame req, XMessage? msg)
    {
        req.Content = msg.Text();
        req.Mode = XGame.GameModel.Mode;
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqCreateGame req, RespCreateGame resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug("Create Game " + resp.GameId);
        EnterAsync(resp).Forget();
    }

    private static async Task EnterAsync(RespCreateGame resp)
    {
        // The mode is read from the game model again here, not from the request that was sent.
        var game = XGame.GameModel;
        game.GameState = GameState.Join;
        game.GameId = resp.GameId;
        game.Topic = resp.Content;
        switch (game.Mode)
        {
            case EGameMode.GmNormal:
                game.Round = 0;
                // The list is cut down to the one word of the new game, so that index 0 selects it
                // and no choice is left over from an earlier turn.
                game.Words.Clear();
                game.Words.Add(new Word { Word_ = resp.Content });
                game.SelectIndex = 0;
                ScreenFlow.ShowOnly(ViewNames.DrawView);

                // The drawing screen needs its first frame before it can start a turn.
                await Delay.NextFrame();
                XLog.Debug("Send StartDraw");
                XGame.SendEvent(GameEvents.StartDraw);
                break;
            case EGameMode.GmStory:
                game.Round = 0;
                game.Record = new Record();
                ScreenFlow.ShowOnly(ViewNames.StoryView);
                break;
            case EGameMode.GmDrawMaster:
                ScreenFlow.ShowOnly(ViewNames.DrawView);
                break;
        }

        // In a Normal game this runs a frame later, after StartDraw; in the other modes it runs
        // before OnResponse returns.
        XGame.UserModel.ClearAllRecord();
    }
}
