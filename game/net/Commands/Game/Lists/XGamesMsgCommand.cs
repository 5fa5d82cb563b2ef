/*
 * Loads the page numbered UserModel.CurPage into the record lists, which are kept per mode and,
 * within a mode, per type. The answer is reordered if it holds comments, then stored or merged,
 * and RefreshStartView finally tells the screen which type changed.
 */
namespace Tindaro.Game;

/// <summary>Fetches the current page of a record list. Body: the <see cref="EGameMode"/>, the <see cref="EGameType"/>.</summary>
public sealed class XGamesMsgCommand : XGameSvrMsgCommand<ReqGames, RespGames>
{
    private const int FinishedRound = 6;

    protected override bool IsBackground => true;

    protected override void OnRequest(ReqGames req, XMessage? msg)
    {
        req.Mode = msg.Value<EGameMode>();
        req.Type = msg.Value<EGameType>(1);
        req.Page = XGame.UserModel.CurPage;
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqGames req, RespGames resp)
    {
        XLog.Debug("获取游戏记录{0}  {1}  {2}", req.Mode, req.Page, req.Type);
        var games = resp.Datas;
        if (req.Type == EGameType.Comment)
        {
            // False sorts before true and the sort is stable, so rounds 3, 6, 2, 7 become 6, 7, 3,
            // 2. The copy must be complete before Clear empties its source.
            var finishedFirst = games.OrderBy(game => game.Round < FinishedRound).ToList();
            games.Clear();
            games.Add(finishedFirst);
        }

        // The first page with games becomes the held list itself; later ones are merged into it,
        // even a repeated page 0. An empty page is not stored, nor is one of a mode without lists.
        if (games.Count > 0 && ListsOf(req.Mode) is { } lists && !lists.TryAdd(req.Type, games))
        {
            GamePages.Merge(lists[req.Type], games);
        }

        if (GamePages.StepBackFromEnd(games))
        {
            XLog.Debug("没有数据了");
            return;
        }

        XLog.Debug("数据{0}  {1}", req.Type, games.Count);
        XGame.SendEvent(GameEvents.RefreshStartView, req.Type);
    }

    private static Dictionary<EGameType, IList<GameInfo>>? ListsOf(EGameMode mode) => mode switch
    {
        EGameMode.GmNormal => XGame.UserModel.NormalRecordDict,
        EGameMode.GmStory => XGame.UserModel.StoryRecordDict,
        EGameMode.GmDrawMaster => XGame.UserModel.MasterRecordDict,
        _ => null,
    };
}
