/*
 * Marks the game as current and watched before the request goes out, then fills GameModel from the
 * answer and opens the replay screen that fits the mode. The model is filled before ShowOnly, so
 * that the new screen can read it.
 */
namespace Tindaro.Game;

/// <summary>Fetches a whole game and opens its replay. Body: the game's id.</summary>
public sealed class XReviewCommand : XGameSvrMsgCommand<ReqReview, RespReview>
{
    public override void OnError(int code, string msg)
    {
        // Takes the place of the base handling, so the mask has to be popped here; the dialog gets
        // ShowLobby as its follow-up.
        PopMask();
        NetDialogs.ShowGeneric(code, msg, ScreenFlow.ShowLobby);
    }

    protected override void OnRequest(ReqReview req, XMessage? msg)
    {
        req.GameId = msg.Text();
        XLog.Debug("GameId   " + req.GameId);
        XGame.GameModel.GameState = GameState.Watch;
        XGame.GameModel.GameId = req.GameId;
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqReview req, RespReview resp)
    {
        base.OnResponse(req, resp);
        var game = XGame.GameModel;
        game.Record = resp.Record ?? new Record();
        game.IsOver = resp.IsOver;
        game.Likes = resp.Likes;
        game.Blocks = resp.Blocks;
        game.SelfHasLike = resp.SelfHasLike;
        game.Mode = resp.Mode;
        game.Topic = resp.Topic;
        ScreenFlow.ShowOnly(resp.Mode switch
        {
            EGameMode.GmDrawMaster => ViewNames.MasterReplayView,
            EGameMode.GmStory => ViewNames.StoryView,
            EGameMode.GmNormal => ViewNames.ReplayView,
            _ => ViewNames.StartView,
        });
        XGame.UserModel.ClearAllRecord();
    }
}
