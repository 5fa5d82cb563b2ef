/*
 * Checks the sample games that a test server loads by default: that they give a lone player turns
 * at different stages, survive a restart without doubling, and appear in the lists of games.
 * Players act through Post requests and PlayTurn, and each test has its own server. The last test
 * needs no server and checks the vocabulary itself.
 */
using Msg;
using Tindaro.Server;

namespace Tindaro.Tests;

public class SampleWorldTests
{
    [Fact]
    public void ALoneNewcomerMeetsEveryKindOfTurn()
    {
        using var server = TestServer.Start();
        var player = server.NewPlayer();

        var rounds = Enumerable.Range(0, 4).Select(_ =>
        {
            var turn = player.Post<RespJoin>(new ReqJoin());
            player.PlayTurn(turn.GameId);
            return turn.Round;
        });
        var layers = Enumerable.Range(0, 3).Select(_ =>
        {
            var turn = player.Post<RespJoinStory>(new ReqJoinStory());
            player.PlayTurn(turn.GameId);
            return turn.Record.Datas.Count;
        });

        // Select is lazy, so the turns are requested and played only here, by ToList: the four
        // normal ones first, then the three story ones below. A second enumeration would play
        // further turns. The closing 0 in each list is a game without earlier turns.
        Assert.Equal([1, 2, Tables.NormalPlayers - 1, 0], rounds.ToList());
        Assert.Equal([2, Tables.StoryPlayers - 1, 0], layers.ToList());
    }

    [Fact]
    public void EveryModeHasFinishedGamesByMarkedPlayersAndARestartAddsNone()
    {
        using var server = TestServer.Start();
        // If a restart loaded the samples again, the counts below would come out higher.
        server.Restart();
        var player = server.NewPlayer();

        Assert.All([(EGameMode.GmNormal, 3), (EGameMode.GmStory, 2), (EGameMode.GmDrawMaster, 6)], expected =>
        {
            var games = player.Post<RespGames>(new ReqGames { Mode = expected.Item1, Type = EGameType.Recommend }).Datas;
            Assert.Equal(expected.Item2, games.Count);
            Assert.All(games, game =>
            {
                Assert.NotEmpty(player.Post<RespBarrages>(new ReqBarrages { GameId = game.GameId }).Datas);
                var turns = player.Post<RespReview>(new ReqReview { GameId = game.GameId }).Record.Datas;
                Assert.All(turns, turn => Assert.StartsWith("示例", turn.User.Name));
            });
        });
    }

    [Fact]
    public void FinishedSamplesFollowAPlayersOwnNewsUntilWatched()
    {
        using var server = TestServer.Start();
        var (player, other) = (server.NewPlayer(), server.NewPlayer());
        static List<string> Listed(WirePlayer viewer, EGameType type) =>
            [.. viewer.Post<RespGames>(new ReqGames { Type = type }).Datas.Select(game => game.GameId)];

        var samples = Listed(player, EGameType.Recommend);
        var own = player.Post<RespJoin>(new ReqJoin()).GameId;
        player.PlayTurn(own);
        other.PlayTurn(own);
        Assert.Equal([own, .. samples], Listed(player, EGameType.Comment));

        player.Post<RespReview>(new ReqReview { GameId = samples[0] });
        // Watching takes a sample off the list of the player who watched it, while the other
        // player's list keeps it.
        Assert.Equal([own, .. samples[1..]], Listed(player, EGameType.Comment));
        Assert.Equal(samples, Listed(other, EGameType.Comment));
    }

    [Fact]
    public void TheWordsAreManyDistinctAndNotGivenAwayByTheirHints()
    {
        var all = Vocabulary.Everyday.Concat(Vocabulary.Cards.SelectMany(card => card.Words)).ToList();

        Assert.InRange(Vocabulary.Everyday.Count, 300, int.MaxValue);
        Assert.Distinct(all.Select(word => word.Text));
        // A category that contained its own word would hand the answer to the guessers.
        Assert.DoesNotContain(all, word => word.Category.Contains(word.Text));
    }
}
