/*
 * Follows the same path as XJoinMsgCommand for stories: model first, screen last, and the lobby
 * before the error policy. The answer's round is not used, since TurnScreens counts it from the
 * record.
 */
namespace Tindaro.Game;

/// <summary>Asks for a turn in a story and opens the story screen.</summary>
public sealed class XJoinStoryMsgCommand : XGameSvrMsgCommand<ReqJoinStory, RespJoinStory>
{
    public override void OnError(int code, string msg)
    {
        ScreenFlow.ShowLobbyIfBlank();
        base.OnError(code, msg);
    }

    protected override void OnResponse(ReqJoinStory req, RespJoinStory resp)
    {
        base.OnResponse(req, resp);
        var game = XGame.GameModel;
        game.GameId = resp.GameId;
        game.Topic = resp.Topic;
        game.GameState = GameState.Join;
        XGame.UserModel.ClearAllRecord();
        TurnScreens.ShowStory(resp.Record);
    }
}
