/*
 * Keeps the recommended games and announces them only when the answer holds at least one; an empty
 * answer leaves the earlier list in place and raises no event.
 */
namespace Tindaro.Game;

/// <summary>Fetches the list of other games to recommend.</summary>
public sealed class XMoreGamesMsgCommand : XDataSvrMsgCommand<ReqMoreGames, RespMoreGames>
{
    protected override void OnResponse(ReqMoreGames req, RespMoreGames resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug("MoreGames  Count " + resp.Games.Count);
        if (resp.Games.Count > 0)
        {
            XGame.UserModel.MoreGames = resp.Games;
            XGame.SendEvent(GameEvents.GetMoreGames);
        }
    }
}
