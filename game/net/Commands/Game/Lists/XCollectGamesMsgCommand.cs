/*
 * Loads one page of a collection into the list that belongs to the requested mode. The request
 * asks for the page given in the body, but the answer is placed according to UserModel.CurPage,
 * and GamePages does the merging and the stepping back.
 */
namespace Tindaro.Game;

/// <summary>Fetches a page of the player's collection. Body: the <see cref="EGameMode"/>, the page.</summary>
public sealed class XCollectGamesMsgCommand : XGameSvrMsgCommand<ReqCollectGames, RespCollectGames>
{
    protected override bool IsBackground => true;

    protected override void OnRequest(ReqCollectGames req, XMessage? msg)
    {
        req.Mode = msg.Value<EGameMode>();
        req.Page = msg.Value<int>(1);
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqCollectGames req, RespCollectGames resp)
    {
        var (user, games) = (XGame.UserModel, resp.Datas);
        XLog.Debug("{0}  {1}  请求收藏数据回掉:page:{2} data count:{3}", req.Mode, req.Page, user.CurPage, games.Count);
        switch (req.Mode)
        {
            case EGameMode.GmNormal:
                user.NormalCollectDict = WithPage(user.NormalCollectDict, games);
                break;
            case EGameMode.GmDrawMaster:
                user.MasterCollectList = WithPage(user.MasterCollectList, games);
                break;
            default:
                user.StoryCollectDict = WithPage(user.StoryCollectDict, games);
                break;
        }

        // An empty later page lowers CurPage, say from 3 to 2, and raises no event. An empty page
        // 0 still raises it.
        if (!GamePages.StepBackFromEnd(games))
        {
            XGame.SendEvent(GameEvents.GetGameCollectOk);
        }

        XLog.Debug("请求收藏列表成功page:{0}  data:{1}", user.CurPage, games.Count);
    }

    /// <summary>
    /// Page 0 replaces the held list, so games that have left the collection vanish. A later page
    /// is merged: 20 held games and a page of 10 with 2 repeats give 28.
    /// </summary>
    private static IList<GameInfo> WithPage(IList<GameInfo> held, IList<GameInfo> page) =>
        XGame.UserModel.CurPage == 0 ? page : GamePages.Merge(held, page);
}
