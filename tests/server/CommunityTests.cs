/*
 * Covers what players do around the chains: browsing lists, liking, collecting, commenting,
 * searching, following, blocking and inviting. Each test gets a fresh server with two players,
 * _ann and _ben. As a rule Ann owns the games and Ben reacts to them, and the effect is read back
 * through further requests. ListsHolding asks which lists have anything in them for a player,
 * while Masters reads the master drawings as Ben sees them, so his blocks shape its result.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class CommunityTests : IDisposable
{
    private readonly TestServer _server = TestServer.Start(samples: false);
    private readonly WirePlayer _ann;
    private readonly WirePlayer _ben;

    /// <summary>
    /// The search test depends on both names: Ann is found whatever the case, and the percent sign
    /// in Ben's name must be matched literally.
    /// </summary>
    public CommunityTests() => (_ann, _ben) = (_server.NewPlayer("Ann"), _server.NewPlayer("阿本100%"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AChainMovesThroughItsPlayersLists()
    {
        var gameId = _ann.StartGame(topic: "秘密");
        // ListsHolding returns the types in the numeric order of the enum, so the expected lists
        // have to be written in that order too.
        Assert.Equal([EGameType.Processing, EGameType.Friend], ListsHolding(_ann));
        var row = _ann.Post<RespGames>(new ReqGames { Type = EGameType.Processing }).Datas[0];
        // While the chain is running, its row gives the round but leaves topic, word and drawing
        // empty, so the list does not give the secret away.
        Assert.Equal((1, "", "", null), (row.Round, row.Topic, row.RecentData.Word, row.RecentData.Draw));

        _ben.PlayTurn(gameId);
        Assert.Contains(EGameType.Comment, ListsHolding(_ann));
        Assert.Equal([EGameType.Processing], ListsHolding(_ben));

        // Ann played round 0 and Ben round 1, so four new players complete the six turns.
        for (var round = 2; round < 6; round++)
        {
            _server.NewPlayer().PlayTurn(gameId);
        }

        EGameType[] shown = [EGameType.Recommend, EGameType.Hot, EGameType.HotDay, EGameType.HotWeek];
        // Somebody who took no part sees the chain only once it is finished, and then in these
        // four public lists.
        Assert.Equal(shown, ListsHolding(_server.NewPlayer()));
        Assert.Equal([EGameType.Comment, EGameType.Complete, EGameType.CommentAndComplete], ListsHolding(_ben).Except(shown));
        _ben.Post(new ReqReview { GameId = gameId });
        _ben.Post(new ReqAddFollow { UserId = _ann.UserId });
        // Two changes show at once: reviewing the chain took it off Ben's Comment list, and
        // following Ann put it on his Friend list.
        Assert.Equal([EGameType.Complete, EGameType.CommentAndComplete, EGameType.Friend], ListsHolding(_ben).Except(shown));
    }

    [Fact]
    public void ListsComeInPagesAndTheHotOnesCountRecentLikes()
    {
        // ToList starts the 23 games once and in order. Without it, each later use of games would
        // start them again.
        var games = Enumerable.Range(0, 23).Select(number => _ann.StartGame(EGameMode.GmDrawMaster, $"第{number}幅")).ToList();
        var pages = Enumerable.Range(0, 3).Select(page => Masters(EGameType.Recommend, page)).ToList();
        // A page holds 20 games, so 23 of them give 20, 3 and 0. A page past the end is empty and
        // not an error.
        Assert.Equal([20, 3, 0], pages.Select(page => page.Count));
        Assert.Equal(games.AsEnumerable().Reverse(), pages.SelectMany(page => page).Select(game => game.GameId));

        _ben.Post(new ReqLike { GameId = games[0], UserId = _ann.UserId });
        _server.NewPlayer().Post(new ReqLike { GameId = games[0], UserId = _ann.UserId });
        // Puts the two likes for games[0] outside the day but inside the week. HotDay is then led
        // by games[1] with 1 like, and HotWeek by games[0] with 2.
        _server.Advance(TimeSpan.FromDays(2));
        _ben.Post(new ReqLike { GameId = games[1], UserId = _ann.UserId });

        Assert.Equal((games[1], 1), Masters(EGameType.HotDay).Select(game => (game.GameId, game.Like)).First());
        Assert.Equal((games[0], 2), Masters(EGameType.HotWeek).Select(game => (game.GameId, game.Like)).First());
    }

    [Fact]
    public void LikesCollectionsAndCommentsCountOnceAndCanBeTakenBack()
    {
        var gameId = _ann.StartGame(EGameMode.GmDrawMaster);
        var collected = new ReqCollectGames { Mode = EGameMode.GmDrawMaster };
        // Likes and collects the same game in both passes, so the counts of 1 below show that a
        // repeat adds nothing. Both comments count, as they are separate entries.
        foreach (var comment in (string[])["真好看", "笨蛋"])
        {
            _ben.Post(new ReqLike { GameId = gameId, UserId = _ann.UserId });
            _ben.Post(new ReqCollect { GameId = gameId });
            _ben.Post(new ReqSendBarrage { GameId = gameId, Content = comment });
        }

        var review = _ben.Post<RespReview>(new ReqReview { GameId = gameId });
        Assert.Equal((1, _ann.UserId), (review.Likes[_ann.UserId], Assert.Single(review.SelfHasLike)));
        Assert.Equal(1, _ann.Post<RespUserInfo>(new ReqUserInfo()).LikeCount);
        var comments = _ann.Post<RespBarrages>(new ReqBarrages { GameId = gameId }).Datas;
        Assert.Equal(["真好看", "**"], comments.Select(item => item.Content));
        // Generated messages compare field by field, so any field not set here must have its
        // default value in the answer.
        Assert.Equal(
            new RespGameMeta { CollectCount = 1, BarrageCount = 2, IsCollect = true },
            _ben.Post<RespGameMeta>(new ReqGameMeta { GameId = gameId }));
        Assert.Equal(gameId, Assert.Single(_ben.Post<RespCollectGames>(collected).Datas).GameId);

        _ben.Post(new ReqUnLike { GameId = gameId, UserId = _ann.UserId });
        _ben.Post(new ReqUnCollect { GameId = gameId });
        // Taking back the only like removes the entry for Ann altogether instead of leaving it at
        // zero.
        Assert.Empty(_ben.Post<RespReview>(new ReqReview { GameId = gameId }).Likes);
        Assert.Empty(_ben.Post<RespCollectGames>(collected).Datas);
    }

    [Fact]
    public void PlayersAreFoundFollowedAndCounted()
    {
        Assert.Equal([_ann.User], _ben.Post<RespSearchUser>(new ReqSearchUser { Name = "aN" }).Users);
        // In SQL the percent sign is a wildcard that matches any name. Only Ben comes back, so the
        // search treats it as plain text.
        Assert.Equal([_ben.User], _server.NewPlayer().Post<RespSearchUser>(new ReqSearchUser { Name = "%" }).Users);
        Assert.Empty(_ben.Post<RespSearchUser>(new ReqSearchUser { Name = "' OR 1=1 --" }).Users);

        _ben.Post(new ReqAddFollow { UserId = _ann.UserId });
        // Contains an empty and a repeated id on purpose: the answers come one for each id asked,
        // in the same order, with false or 0 for the empty one.
        string[] asked = ["", _ann.UserId, _ben.UserId, _ann.UserId];
        Assert.Equal([false, true, false, true], _ben.Post<RespCheckFollow>(new ReqCheckFollow { UserIds = { asked } }).Status);
        Assert.Equal([0, 1, 0, 1], _ben.Post<RespFanAndLike>(new ReqFanAndLike { UserId = { asked } }).Fans);

        // Together with Ann, Ben now follows 101 players, one more than a page of 100 holds.
        // Unfollowing her empties the second page.
        for (var i = 0; i < 100; i++)
        {
            _ben.Post(new ReqAddFollow { UserId = _server.NewPlayer().UserId });
        }

        int Size(int page) => _ben.Post<RespFollowList>(new ReqFollowList { Page = page }).Users.Count;
        Assert.Equal((100, 1), (Size(0), Size(1)));
        _ben.Post(new ReqUnFollow { UserId = _ann.UserId });
        Assert.Equal((100, 0), (Size(0), Size(1)));
    }

    [Fact]
    public void AReportedPlayerIsHiddenUntilTakenOffTheBlacklist()
    {
        var gameId = _ann.StartGame(EGameMode.GmDrawMaster);
        _ann.Post(new ReqSendBarrage { GameId = gameId, Content = "看我" });
        _ben.Post(new ReqBlock { UserId = _ann.UserId, GameId = gameId, OtherReason = "刷屏" });
        // Sent after the block, whereas the comment was sent before it. Both must stay hidden from
        // Ben.
        _ann.Post(new ReqInviteFollow { GameId = _ann.StartGame(), UserId = _ben.UserId });

        Assert.Equal([_ann.User], _ben.Post<RespBlackList>(new ReqBlackList()).Users);
        // A blocked player's game can still be opened; the review names her in Blocks.
        Assert.Equal([_ann.UserId], _ben.Post<RespReview>(new ReqReview { GameId = gameId }).Blocks);
        Assert.Empty(_ben.Post<RespBarrages>(new ReqBarrages { GameId = gameId }).Datas);
        Assert.Empty(_ben.Post<RespGetInviteList>(new ReqGetInviteList()).Datas);
        Assert.Empty(Masters(EGameType.Recommend));

        _ben.Post(new ReqUnBlack { UserId = _ann.UserId });
        Assert.Single(Masters(EGameType.Recommend));
    }

    [Fact]
    public void InvitationsAreListedByModeAndDeletedOnlyByTheirGuest()
    {
        string[] games = [_ann.StartGame(), _ann.StartGame(), _ann.StartGame(EGameMode.GmStory)];
        // Invites Ben to each game twice. The lists below show each game once, newest first.
        foreach (var gameId in games.Concat(games))
        {
            _ann.Post(new ReqInviteFollow { GameId = gameId, UserId = _ben.UserId });
        }

        RespGetInviteList List(EGameMode mode) => _ben.Post<RespGetInviteList>(new ReqGetInviteList { GameMode = mode });
        var normal = List(EGameMode.GmNormal);
        Assert.Equal([games[1], games[0]], normal.Datas.Select(game => game.GameId));

        // Ann sent these invitations but is not their guest, so her request must delete nothing.
        _ann.Post(new ReqDeleteInvite { Ids = { normal.InvitedIds } });
        // InvitedIds runs parallel to Datas, so the first id belongs to games[1] and games[0]
        // remains.
        _ben.Post(new ReqDeleteInvite { Id = normal.InvitedIds[0] });
        _ben.Post(new ReqDeleteInvite { Ids = { Assert.Single(List(EGameMode.GmStory).InvitedIds) } });
        Assert.Equal(games[0], Assert.Single(List(EGameMode.GmNormal).Datas).GameId);
        Assert.Empty(List(EGameMode.GmStory).Datas);
    }

    /// <summary>
    /// Only tells that a list is not empty, so it identifies a chain only while a test has started
    /// just one.
    /// </summary>
    private static List<EGameType> ListsHolding(WirePlayer player) =>
        [.. Enum.GetValues<EGameType>().Where(type => player.Post<RespGames>(new ReqGames { Type = type }).Datas.Count > 0)];

    private List<GameInfo> Masters(EGameType type, int page = 0) =>
        [.. _ben.Post<RespGames>(new ReqGames { Mode = EGameMode.GmDrawMaster, Type = type, Page = page }).Datas];
}
