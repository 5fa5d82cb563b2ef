/*
 * Checks the lobby: the panel of each mode, lists that load page by page, the cache of
 * recommendations, the sound switch, the button for other games and the wording of a record's age.
 * Most tests log a game in to a fresh server and compare the screen with the lists in
 * XGame.UserModel. The paging tests first fill the server through wire players, then scroll with a
 * second between moves. The age test needs no server, just a stage with a clock that stands still.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class LobbyTests : IDisposable
{
    /// <summary>
    /// The wheel acts where the pointer is, so this point has to lie over the record list.
    /// </summary>
    private static readonly Vector2 s_overList = new(540, 500);

    private readonly TestServer _server = TestServer.Start();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void EachModeShowsItsPanelWithTheSampleGames()
    {
        using var game = GameDriver.InLobby(_server);
        game.UntilIdle();
        Assert.Equal(3, game.FindAll<OneGameRecord>().Count);
        game.SavePicture("lobby-first");

        game.Choose("goingBtn");
        Assert.True(game.ShowsKey("no_record"));
        game.SavePicture("lobby-empty");

        game.Choose("recommendBtn");
        // A row of this mode may show a picture or a word, so one filled row is enough; story rows
        // must all have a picture.
        Assert.Contains(game.FindAll<OneGameRecord>(), row => row.pic.Texture is Bitmap || row.word.Text.Length > 0);
        game.SavePicture("lobby-normal");

        game.Choose("storyBtn");
        Assert.All(game.FindAll<OneGameRecord>(), row => Assert.IsType<Bitmap>(row.pic.Texture));
        Assert.True(game.ShowsKey("story_chain") && !game.ShowsKey("classic_chain"));
        game.SavePicture("lobby-story");

        game.Choose("masterBtn");
        Assert.NotEmpty(game.FindAll<MasterRecordItem>());
        game.SavePicture("lobby-master");

        game.Choose("realTimeBtn");
        Assert.True(game.CanTap("QuickStart"));
        game.SavePicture("lobby-realtime");
    }

    [Fact]
    public void TheGalleryPagesToItsEndAndThenStopsAsking()
    {
        var artist = _server.NewPlayer();
        // With pages of 20, 45 games take three pages, the last of them partly filled.
        for (var i = 0; i < 45; i++)
        {
            artist.StartGame(EGameMode.GmDrawMaster, $"习作 {i}");
        }

        using var game = GameDriver.InLobby(_server);
        game.Choose("masterBtn");
        // Eight rounds are more than the pages need, so the surplus ones scroll at the very end,
        // where no further page may be asked for. The second between them leaves time for the next
        // request.
        for (var i = 0; i < 8; i++)
        {
            game.Seconds(1);
            game.Wheel(s_overList, -100);
        }

        var games = XGame.UserModel.MasterRecordDict[EGameType.Recommend];
        // The server's sample games share this list, hence the count by topic prefix.
        Assert.Equal(45, games.Count(listed => listed.Topic.StartsWith("习作", StringComparison.Ordinal)));
        Assert.True(game.Shows(games[^1].Topic));
        // Pages count from zero: 45 games would give 44 / 20 = 2 and 40 would give 39 / 20 = 1. A
        // request beyond the end would leave CurPage higher.
        Assert.Equal((games.Count - 1) / 20, XGame.UserModel.CurPage);
    }

    [Fact]
    public void AChainListPagesToItsEndAgainAfterAGameWasWatched()
    {
        var traffic = new Traffic();
        using var game = GameDriver.InLobby(_server, traffic.Options);
        Assert.Single(traffic.Sent("games"));
        // A second connection with the game's own user id and token, so the games it starts belong
        // to the logged-in player and turn up under goingBtn.
        var self = new WirePlayer(_server.Address) { UserId = game.UserId, Token = game.Get(() => ProtectedStore.Get(XNetHeader.Token)) };
        for (var i = 0; i < 45; i++)
        {
            self.StartGame(EGameMode.GmNormal, $"链 {i}");
        }

        game.Choose("goingBtn");
        ScrollToTheEnd(game);

        // Watching drops the cached lists, and the lobby asks once for the first page again.
        game.Tap("checkBtn");
        game.UntilScreen(ViewNames.ReplayView);
        // Counted once the replay is open, so the difference taken later covers the return to the
        // lobby alone.
        var asked = traffic.Sent("games").Count;
        game.Tap("backBtn");
        game.UntilScreen(ViewNames.StartView);
        // 20 entries are one page: the 45 gathered before are gone, and the next page is fetched
        // only on scrolling.
        Assert.Equal((asked + 1, 20), (traffic.Sent("games").Count, XGame.UserModel.NormalRecordDict[EGameType.Processing].Count));
        ScrollToTheEnd(game);

        // Runs before and after the replay with the same outcome, 45 games and page 2, which holds
        // the second time only if paging started over from the first page.
        static void ScrollToTheEnd(GameDriver game)
        {
            for (var i = 0; i < 6; i++)
            {
                game.Seconds(1);
                game.Wheel(s_overList, -100);
            }

            Assert.Equal((45, 2), (XGame.UserModel.NormalRecordDict[EGameType.Processing].Count, XGame.UserModel.CurPage));
        }
    }

    [Fact]
    public void RecommendationsAreKeptForAMinute()
    {
        using var game = GameDriver.InLobby(_server);
        game.Choose("recommendBtn");
        var first = XGame.UserModel.NormalRecordDict[EGameType.Recommend];

        game.Choose("recommendBtn");
        // Compared by reference: the same list object means that choosing the tab again did not
        // replace the list.
        Assert.Same(first, XGame.UserModel.NormalRecordDict[EGameType.Recommend]);

        // One second past the minute, so the kept list has just run out.
        _server.Advance(TimeSpan.FromSeconds(61));
        game.Choose("recommendBtn");
        Assert.NotSame(first, XGame.UserModel.NormalRecordDict[EGameType.Recommend]);
    }

    [Fact]
    public void AGameWithoutItsLastTurnStillGetsARow()
    {
        using var game = GameDriver.InLobby(_server);
        // Written straight into the model, this entry has a round and no last turn. The row must
        // still be made, with its texts taken from round 3.
        XGame.UserModel.NormalRecordDict[EGameType.Processing] = [new GameInfo { Round = 3 }];
        game.Choose("goingBtn");

        game.Until(() => game.ShowsKey("ongoing3"));
        Assert.True(game.ShowsKey("record_round", 3));
    }

    [Fact]
    public void TheSoundButtonSilencesTheEffects()
    {
        using var game = GameDriver.InLobby(_server);
        game.Tap("volumeBtn");
        game.Tap("storyBtn");
        // The last sound played is that of the tap on storyBtn. Silencing leaves the sound in the
        // device's list, at volume 0.
        Assert.Equal(0, game.Devices.Sounds[^1].Volume);

        game.Tap("volumeBtn");
        game.Tap("normalBtn");
        Assert.Equal(1, game.Devices.Sounds[^1].Volume);
    }

    [Fact]
    public void TheMoreGamesButtonAppearsWithItsEntriesAndShowsEachInTurn()
    {
        var games = new RespMoreGames();
        games.Games.Add([new() { AppName = "甲", AppIconUrl = "local_2" }, new() { AppName = "乙" }]);
        var traffic = new Traffic();
        traffic.Reply("moregames", games);
        using var game = GameDriver.InLobby(_server, traffic.Options);
        // Without a list of games the button cannot be tapped; the command below fetches the list
        // set up in the traffic.
        Assert.False(game.CanTap("moreGamesBtn"));

        game.Do(() => XGame.SendCommand<XMoreGamesMsgCommand>());
        game.UntilIdle();
        game.Tap("moreGamesBtn");
        game.SavePicture("lobby-more-games");
        Assert.NotEqual(0, game.Find("moreGamesBtn").Rotation);
        // The third name repeats the first because the display starts over after the last entry.
        foreach (var name in (string[])["甲", "乙", "甲"])
        {
            Assert.Equal(name, game.TextOf("moregGamesText"));
            game.Seconds(20);
        }
    }

    /// <summary>
    /// A stamp in the future counts as just now. Minutes begin at 300 seconds and hours at 3600,
    /// but days begin one second after 86,400, which still reads as 24 hours.
    /// </summary>
    [Theory]
    [InlineData(-60, "刚刚")]
    [InlineData(295, "刚刚")]
    [InlineData(300, "5分钟之前")]
    [InlineData(3599, "59分钟之前")]
    [InlineData(3600, "1小时之前")]
    [InlineData(86_399, "23小时之前")]
    [InlineData(86_400, "24小时之前")]
    [InlineData(86_401, "1天之前")]
    public void ARecordsAgeIsPutInWholeUnits(int secondsAgo, string expected)
    {
        // Half a second into the current second, which the stamps know nothing of.
        var now = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);
        using var stage = new Stage(new StageOptions { Time = new NetStage.StillClock { Now = now.AddMilliseconds(500) } });
        // Age is given just the stamp and takes the present from the stage's clock. Were the half
        // second counted, 86,400 would become 86,400.5 and read as a day, so the expected 24 hours
        // shows that fractions are dropped.
        Assert.Equal(expected, Wording.Age(now.ToUnixTimeSeconds() - secondsAgo));
    }
}
