/*
 * Plays whole chains through a running server and checks who is matched to which turn, what each
 * player is shown, and which status code answers a move out of turn. xUnit creates a new instance
 * of the class for each test, so each test starts its own server with the field and stops it in
 * Dispose. The helpers Join and JoinState are moves as well as queries: a player who is matched
 * holds the turn afterwards. That makes the order of calls within a test part of what it checks.
 */
using Msg;
using Tindaro.Server;

namespace Tindaro.Tests;

public sealed class ChainTests : IDisposable
{
    private readonly TestServer _server = TestServer.Start(samples: false);

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task SixPlayersPlayANormalChainToItsEnd()
    {
        // The rounds alternate: even ones draw and odd ones guess. Player 0 draws words[1], player
        // 1 sees only the drawing and guesses 猜1, player 2 sees only 猜1 and draws it, and so on up
        // to round 5.
        var players = NewPlayers(Tables.NormalPlayers);
        var first = players[0].Post<RespJoin>(new ReqJoin());
        var gameId = first.GameId;
        // Refreshing replaces the first offer completely. A word from the old offer is then
        // refused with 400, and so is a drawing sent before any word has been selected.
        var words = players[0].Post<RespRefreshWords>(new ReqRefreshWords { GameId = gameId }).Words;
        Assert.Empty(words.Intersect(first.Words));
        Assert.Equal(400, players[0].Status(WirePlayer.Submission(gameId, EGameMode.GmNormal, round: 0)));
        Assert.Equal(400, players[0].Status(new ReqSelectWord { GameId = gameId, WordId = first.Words[0].Id }));
        players[0].Post(new ReqSelectWord { GameId = gameId, WordId = words[1].Id });
        players[0].Post(WirePlayer.Submission(gameId, EGameMode.GmNormal, round: 0));

        // Starts at 1 because player 0 has already played round 0 above.
        for (var round = 1; round < players.Length; round++)
        {
            var turn = players[round].Post<RespJoin>(new ReqJoin());
            Assert.Equal((gameId, round, players[round - 1].User), (turn.GameId, turn.Round, turn.Data.User));
            Assert.Equal(round % 2 == 1 ? "" : $"猜{round - 1}", turn.Data.Word);
            Assert.Equal(round % 2 == 1 ? WirePlayer.Doodle.Draw : null, turn.Data.Draw);
            // Sends what belongs to the following round, so a drawing where a guess is due or the
            // reverse. The 400 must leave the turn open, because the same player's proper
            // submission comes next.
            Assert.Equal(400, players[round].Status(WirePlayer.Submission(gameId, EGameMode.GmNormal, round + 1)));
            players[round].Post(WirePlayer.Submission(gameId, EGameMode.GmNormal, round, $"猜{round}"));
        }

        var review = players[2].Post<RespReview>(new ReqReview { GameId = gameId });
        Assert.True(review.IsOver);
        // A drawing is recorded with the word it was drawn from and a guess with its own text, so
        // 猜1 stands once for the guess of round 1 and once for the drawing of round 2.
        Assert.Equal([words[1].Word_, "猜1", "猜1", "猜3", "猜3", "猜5"], review.Record.Datas.Select(turn => turn.Word));
        Assert.Equal([true, false, true, false, true, false], review.Record.Datas.Select(turn => turn.IsDraw));
        Assert.Equal(WirePlayer.Doodle.Picture, await WirePlayer.Http.GetByteArrayAsync(review.Record.Datas[0].PicUrl));
        Assert.Equal(EJoinGameState.StateOver, JoinState(_server.NewPlayer(), gameId));
    }

    [Fact]
    public void SixPlayersPlayAStoryToItsEnd()
    {
        var players = NewPlayers(Tables.StoryPlayers);
        var turns = new List<RespJoinStory>();
        foreach (var (round, player) in players.Index())
        {
            turns.Add(player.Post<RespJoinStory>(new ReqJoinStory()));
            // Unlike in a normal chain, a story player gets all the earlier sentences: none in
            // round 0 and five in round 5.
            Assert.Equal(round, turns[round].Record.Datas.Count);
            player.Post(WirePlayer.Submission(turns[round].GameId, EGameMode.GmStory, round, $"第{round}句"));
        }

        // Distinct followed by Single proves that all the players were matched to one chain and
        // were told the same topic.
        var (gameId, topic) = Assert.Single(turns.Select(turn => (turn.GameId, turn.Topic)).Distinct());
        var review = players[0].Post<RespReview>(new ReqReview { GameId = gameId });
        Assert.NotEmpty(topic);
        Assert.Equal((true, EGameMode.GmStory, topic), (review.IsOver, review.Mode, review.Topic));
        Assert.Equal(players.Select((_, round) => $"第{round}句"), review.Record.Datas.Select(turn => turn.Word));
    }

    [Fact]
    public async Task PlayersRacingForOneTurnGetItOnce()
    {
        var gameId = _server.NewPlayer().StartGame();
        var racers = NewPlayers(8);

        // WhenAll keeps the order of its tasks, so turns[i] belongs to racers[i]. The comparison
        // of status codes below relies on that.
        var turns = await Task.WhenAll(racers.Select(racer => racer.PostAsync<RespJoin>(new ReqJoin())));

        Assert.Single(turns, turn => turn.GameId == gameId);
        var guess = new ReqPushWord { GameId = gameId, Word = "猫" };
        Assert.Equal(turns.Select(turn => turn.GameId == gameId ? 200 : 700), racers.Select(racer => racer.Status(guess)));
        // The winner has used up the turn with the first guess, so now even that player gets 700.
        Assert.All(racers, racer => Assert.Equal(700, racer.Status(guess)));
    }

    [Fact]
    public void MatchingSkipsChainsThatThePlayerPlayedDeclinedOrBlocked()
    {
        var (author, player) = (_server.NewPlayer(), _server.NewPlayer());
        var gameId = author.StartGame();
        // This Join gives the author some other chain, because a player is not matched to a chain
        // they already have a turn in.
        Assert.NotEqual(gameId, Join(author));
        Assert.Equal(EJoinGameState.StateHasJoin, JoinState(author, gameId));

        Assert.Equal(gameId, Join(player));
        // The third player has to wait because player holds the turn since the Join above.
        Assert.Equal(EJoinGameState.StateWait, JoinState(_server.NewPlayer(), gameId));
        player.Post(new ReqQuitGame { GameId = gameId, CanRejoin = true });
        Assert.Equal(700, player.Status(new ReqPushWord { GameId = gameId, Word = "猫" }));
        // The picture is not valid base64 either, yet the answer is 700 and not 400: not holding
        // the turn takes precedence over a malformed picture.
        Assert.Equal(700, player.Status(new ReqPushDraw { GameId = gameId, Draw = WirePlayer.Doodle.Draw, Pic = "不是 base64" }));
        // Quitting with CanRejoin gives up the turn but leaves the chain open to the same player.
        // Quitting without it, as below, rules the chain out for that player.
        Assert.Equal(gameId, Join(player));
        player.Post(new ReqQuitGame { GameId = gameId, CanRejoin = false });
        Assert.NotEqual(gameId, Join(player));

        var reporter = _server.NewPlayer();
        reporter.Post(new ReqBlock { UserId = author.UserId, ReasonIds = { 0 } });
        Assert.NotEqual(gameId, Join(reporter));
        // Shows that the chain was still on offer all along, so the mismatches above come from
        // each player's own history and not from a chain that was closed or taken.
        Assert.Equal(gameId, Join(_server.NewPlayer()));
    }

    [Fact]
    public void AGuesserCannotLookTheWordUpAndAnOnlookerIsNotMatched()
    {
        var (guesser, onlooker) = (_server.NewPlayer(), _server.NewPlayer());
        var review = new ReqReview { GameId = _server.NewPlayer().StartGame() };

        Assert.Equal(200, onlooker.Status(review));
        // Must come before the guesser joins. Once somebody holds the turn, a mismatch would no
        // longer show that looking at the chain was the cause.
        Assert.NotEqual(review.GameId, Join(onlooker));

        Assert.Equal(review.GameId, Join(guesser));
        Assert.Equal(703, guesser.Status(review));
        guesser.Post(new ReqPushWord { GameId = review.GameId, Word = "猫" });
        Assert.Equal(200, guesser.Status(review));
    }

    [Fact]
    public void ATurnExpiresUnlessExtraTimeIsBought()
    {
        var (slow, next) = (_server.NewPlayer(), _server.NewPlayer());
        var gameId = _server.NewPlayer().StartGame(EGameMode.GmStory);
        // Besides checking the state, this call gives slow the turn that the rest of the test
        // keeps alive.
        Assert.Equal(EJoinGameState.StateOk, JoinState(slow, gameId));

        // Five purchases empty a new purse, and together they outlast any single hold.
        var buyTime = new ReqDelayTimes { GameId = gameId, Type = 1 };
        // Left runs from 4 to 0, so a new purse has to hold exactly five times ExtraTimePrice.
        foreach (var left in (int[])[4, 3, 2, 1, 0])
        {
            _server.Advance(Tables.StoryTurn);
            Assert.Equal(left * Tables.ExtraTimePrice, slow.Post<RespDelayTimes>(buyTime).Gold);
        }

        // With the purse empty, a purchase of Type 1 is answered with 752 while Type 0 still
        // succeeds, so Type 0 does not depend on gold. The turn is still held after that, which is
        // why next has to wait.
        Assert.Equal(752, slow.Status(buyTime));
        Assert.Equal(200, slow.Status(new ReqDelayTimes { GameId = gameId, Type = 0 }));
        Assert.Equal(EJoinGameState.StateWait, JoinState(next, gameId));

        // Nothing more is bought, so this jump runs past the hold: slow loses the turn and next
        // can play it.
        _server.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(700, slow.Status(WirePlayer.Submission(gameId, EGameMode.GmStory, round: 1)));
        Assert.Equal(gameId, next.PlayAnyChain(EGameMode.GmStory));
    }

    [Fact]
    public void AMasterDrawingHasNoTimeLimit()
    {
        var artist = _server.NewPlayer();
        var gameId = artist.Post<RespCreateGame>(new ReqCreateGame { Mode = EGameMode.GmDrawMaster, Content = "夜空" }).GameId;
        Assert.Equal(703, artist.Status(new ReqReview { GameId = gameId }));
        // Answered with 751, not the 752 of an empty purse: this turn has no time limit that could
        // be extended.
        Assert.Equal(751, artist.Status(new ReqDelayTimes { GameId = gameId }));

        _server.Advance(TimeSpan.FromDays(1));
        artist.Post(WirePlayer.Submission(gameId, EGameMode.GmDrawMaster, round: 0));

        var review = artist.Post<RespReview>(new ReqReview { GameId = gameId });
        // A master drawing consists of one turn, so the chain is over as soon as round 0 is in.
        Assert.Equal((true, "夜空"), (review.IsOver, review.Topic));
    }

    [Fact]
    public void RefusedAndBlankWordsAreNamedByTheCheckAndStarredOutWhereItWasSkipped()
    {
        var player = _server.NewPlayer();
        Assert.Equal(["笨蛋", "傻瓜"], player.Post<RespCheckWord>(new ReqCheckWord { Word = "笨蛋和傻瓜" }).BadWords);
        Assert.Empty(player.Post<RespCheckWord>(new ReqCheckWord { Word = "西瓜" }).BadWords);
        // Spaces, tabs, line breaks and the ideographic space U+3000 count as blank. The check
        // returns the whole blank text as the bad word, and creating a game with it is refused.
        foreach (var blank in (string[])["", "   ", "\t\u3000\n"])
        {
            Assert.Equal([blank], player.Post<RespCheckWord>(new ReqCheckWord { Word = blank }).BadWords);
            Assert.Equal(400, player.Status(new ReqCreateGame { Content = blank }));
        }

        // A refused word does not block the game. It is replaced with one star for each character,
        // so the two characters of 笨蛋 become ** and 大 stays.
        Assert.Equal("大**", player.Post<RespCreateGame>(new ReqCreateGame { Content = "大笨蛋" }).Content);
    }

    private static string Join(WirePlayer player) => player.Post<RespJoin>(new ReqJoin()).GameId;

    private static EJoinGameState JoinState(WirePlayer player, string gameId) =>
        player.Post<RespJoinTargetGame>(new ReqJoinTargetGame { GameId = gameId }).State;

    /// <summary>
    /// Builds an array so that the players are created once. A lazy sequence would register new
    /// ones each time it was enumerated.
    /// </summary>
    private WirePlayer[] NewPlayers(int count) => [.. Enumerable.Range(0, count).Select(_ => _server.NewPlayer())];
}
