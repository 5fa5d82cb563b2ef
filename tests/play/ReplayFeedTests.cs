/*
 * Watches finished and open chains in the replay feed, and single drawings in the master replay. A
 * test gets a chain from the samples or lets Other and Self play one, opens it with Watch, and
 * then waits for it to play or skips to the end. Whether a picture is still being drawn is told by
 * its texture: ShowsCanvas stands for the shared canvas of XRedraw, ShowsPicture for the finished
 * image. Rows outlive a visit and are used again for the next chain, which several tests rely on.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class ReplayFeedTests : WatchingTest
{
    /// <summary>
    /// Looked up at each use, because the feed adds rows while it plays. A test that needs the rows
    /// of an earlier moment keeps them in a local.
    /// </summary>
    private List<XReplayItem> Rows => Game.FindAll<XReplayItem>();

    private ScrollView Feed => Game.Find<XReplayView>().scroll;

    private string HouseChain => Sample(EGameMode.GmNormal, "喷泉");

    [Fact]
    public void AFinishedChainUnfoldsTurnByTurnAndOffersAnotherGame()
    {
        Watch(HouseChain, ViewNames.ReplayView);
        Assert.True(Game.ShowsKey("title_is", "房子"));
        // Row 0 is the title row and belongs to no turn, so it has no time and no like button.
        Assert.Equal(("Tindaro", "", false), (Rows[0].playerInfo.playerName!.Text, Rows[0].timeText.Text, Rows[0].likeBtn.IsRunning));

        Game.Until(() => CursorShows);
        Game.Seconds(2);
        // The pattern also demands exactly two rows: the title and the drawing now being replayed.
        Assert.True(Rows is [_, var first] && ShowsCanvas(first.pic));
        Game.SavePicture("feed-drawing");
        Game.Until(() => Rows.Count == 4 && CursorShows);
        Game.Seconds(1.5);
        Game.SavePicture("feed-guess");

        UntilEnd();
        // The title row, three drawings and three guesses make seven.
        Assert.Equal(7, Rows.Count);
        // Guess rows are mirrored by a negative X scale, which is how they are picked out here.
        Assert.Equal(["火箭", "鲸鱼", "喷泉"], Rows.Where(row => row.Object.Scale.X < 0).Select(row => row.word.Text));
        Assert.Equal(3, Rows.Count(row => row.pic.IsRunning && ShowsPicture(row.pic)));
        // A label in a mirrored row needs a negative scale of its own, as -1 * -1 = 1 makes its
        // text readable again.
        Assert.All(Game.FindAll<Label>(), label => Assert.True(label.Object.WorldScale.X > 0, $"\"{label.Text}\" is mirrored"));
        Assert.True(Game.ShowsKey("replay_word_changed", "房子", "喷泉") && !Game.CanTap("skipBtn"));
        Game.SavePicture("feed-end");

        Game.Tap("enterBtn");
        Game.UntilScreen(ViewNames.GuessView);
    }

    [Fact]
    public void ADrawingIsReplayedWithThePenAndFrameOfItsAuthorOnly()
    {
        string[] dress = ["pen_wand", "frame_crown"];
        // Both items are bought and put on before Other starts the game, so the first drawing is
        // made with them.
        foreach (var key in dress)
        {
            Other.Post(new ReqBuyShop { Key = key });
            Other.Post(new ReqUseItem { Key = key });
        }

        var chain = Other.StartGame();
        Self.PlayTurn(chain);
        Watch(chain, ViewNames.ReplayView);
        Game.Until(() => CursorShows);
        Assert.All(dress, key => Assert.Single(Game.FindAll(key)));
        Game.SavePicture("feed-dressed");

        Leave();
        Watch(HouseChain, ViewNames.ReplayView);
        Game.Until(() => CursorShows);
        // Only objects inside the feed count, so the same items may exist elsewhere without
        // failing the check.
        Assert.DoesNotContain(dress.SelectMany(Game.FindAll), worn => worn.IsWithin(Feed.Object));
    }

    [Fact]
    public void SkippingAnOpenChainShowsItsPicturesAndTheShareCardInReusedRows()
    {
        Watch(HouseChain, ViewNames.ReplayView);
        SkipToEnd();
        // Keeps the seven rows of this visit for the comparison with those of the next chain.
        var made = Rows;
        Leave();

        var open = Other.StartGame(topic: "屋顶上晒太阳的小胖猫");
        Self.PlayTurn(open, "我猜是一只正在屋顶上晒太阳的橘色小胖猫咪");
        Other.Post(new ReqLike { GameId = open, UserId = Game.UserId });
        Watch(open, ViewNames.ReplayView);
        Game.Until(() => CursorShows);
        SkipToEnd();

        // The open chain needs four rows (title, drawing, guess and share card), and they must be
        // the first four made before, in the same order.
        Assert.Equal(made[..4], Rows);
        Assert.True(ShowsPicture(Rows[1].pic) && !CursorShows && Rows[3].shareContent.Active);
        // The guess is the player's own: it shows the like received from Other and offers no
        // button to like it.
        Assert.Equal((Game.Text("get_like", 1), false), (Rows[2].selfLikeNum.Text, Rows[2].likeBtn.IsRunning));
        Game.SavePicture("feed-open");
        Game.Wheel(OverFeed, 7);
        Game.SavePicture("feed-own");
        Game.Wheel(OverFeed, 100);
        Game.SavePicture("feed-long");
        Game.Wheel(OverFeed, -100);
        Game.Tap("inviteFriendBtn");
        Game.UntilScreen(ViewNames.InviteListView);
    }

    [Fact]
    public void LikesAndCollectingFollowTheServersAnswers()
    {
        var chain = HouseChain;
        Watch(chain, ViewNames.ReplayView);
        SkipToEnd();
        // Both objects are read again after leaving and coming back, which works because the feed
        // puts the same row in the same place.
        var (last, star) = (Rows[^1], Game.Find<XCollectBtn>().m_yesImg);

        Assert.Equal("", last.likeNum.Text);
        Game.Tap(last.likeBtn.Object);
        Game.UntilIdle();
        Assert.Equal("1", last.likeNum.Text);

        // The star may change only once the server has agreed, so a failed request has to leave it
        // off.
        RequestInVain("collectBtn");
        Assert.False(star.Active);
        Request("collectBtn");
        Assert.True(star.Active && Self.Post<RespGameMeta>(new ReqGameMeta { GameId = chain }).IsCollect);
        Game.SavePicture("feed-liked");

        Leave();
        Watch(chain, ViewNames.ReplayView);
        SkipToEnd();
        Assert.True(star.Active);
        Request("unlikeBtn");
        Request("collectBtn");
        Assert.Equal(("", true, false), (last.likeNum.Text, last.likeBtn.IsRunning, star.Active));
    }

    [Fact]
    public void TheFeedRestsWhileItIsHeldAndForAWhileAfterTheWheel()
    {
        Watch(HouseChain, ViewNames.ReplayView);
        Game.Until(() => Rows.Count == 4);

        Game.Send(new PointerEvent(PointerAction.Down, OverFeed));
        AssertRestsThenMovesOn(() => Game.Send(new PointerEvent(PointerAction.Up, OverFeed)));

        Game.Wheel(OverFeed, 20);
        Game.Seconds(0.5);
        // Nothing has to be let go after the wheel: the feed must stay still for the second
        // measured in the helper and then move on by itself.
        AssertRestsThenMovesOn(() => { });

        // Requires the offset to stay within 1 for a second, then runs letGo and waits until the
        // feed has moved more than 200 beyond where it rested.
        void AssertRestsThenMovesOn(Action letGo)
        {
            var held = Feed.Offset.Y;
            Game.Seconds(1);
            Assert.Equal(held, Feed.Offset.Y, 1f);
            letGo();
            Game.Until(() => Feed.Offset.Y > held + 200);
        }
    }

    [Theory]
    [InlineData(EGameMode.GmNormal, ViewNames.ReplayView)]
    [InlineData(EGameMode.GmStory, ViewNames.StoryView)]
    [InlineData(EGameMode.GmDrawMaster, ViewNames.MasterReplayView)]
    public void LeavingStopsTheReplayAndBrokenRecordsDoNoHarm(EGameMode mode, string screen)
    {
        Watch(Other.StartGame(mode), screen);
        // Taken before leaving, since its word and picture address are needed for the record built
        // below.
        var turn = WatchView.Turns[0];
        Game.Until(() => CursorShows);
        Game.Frames(5);
        Game.Tap("backBtn");
        var version = XRedraw.Instance.GetTexture().Version;
        Game.Seconds(3);
        // An unchanged version three seconds after leaving shows that the replay no longer paints.
        Assert.Equal((version, false), (XRedraw.Instance.GetTexture().Version, CursorShows));

        // This turn is marked as a drawing but is given no steps, so the finished picture has to
        // appear in place of a replay.
        Reopen(new RecordItem { IsDraw = true, Word = turn.Word, PicUrl = turn.PicUrl });
        Assert.Contains(Game.Find(screen).GetAllInChildren<Image>(), image => image.IsRunning && ShowsPicture(image));

        // Without arguments the record holds no turns at all, and no loaded picture may be left
        // over from the visit before.
        Reopen();
        Assert.DoesNotContain(Game.Find(screen).GetAllInChildren<Image>(), image => image.IsRunning && image.Texture is Bitmap);
        Game.SavePicture($"empty-{screen}");
        Leave();

        void Reopen(params RecordItem[] turns)
        {
            Game.Do(() =>
            {
                XGame.GameModel.Record = new() { Datas = { turns } };
                ScreenFlow.ShowOnly(screen);
            });
            Game.Seconds(6);
        }
    }

    [Fact]
    public void AMasterDrawingReplaysSkipsAndTakesLikes()
    {
        Watch(Sample(EGameMode.GmDrawMaster, "深海里的朋友"), ViewNames.MasterReplayView);
        var view = Game.Find<XMasterReplayView>();
        Game.Seconds(3);
        Assert.True(ShowsCanvas(view.picture) && CursorShows);
        // A short title is as wide as its text and one line of 73 high. The long one further down
        // is held to a width of 660 and takes two lines, 2 * 73 = 146.
        Assert.Equal(new Vector2(view.contentText.PreferredWidth, 73), view.contentText.Object.Size);
        Game.SavePicture("master-replay");

        Request("skipBtn");
        Assert.True(ShowsPicture(view.picture) && !CursorShows);
        Request("likeBtn");
        Assert.Equal("4", view.likeNumText.Text);
        Request("followBtn");
        Assert.False(Game.Find<XFollowBtn>().Object.Require<Button>().Interactable);
        Game.Tap("playerInfo");
        Assert.Equal(ViewNames.IconSocialView, Game.TopScreen);
        Game.Do(XGame.UIManager.Pop);
        Game.Tap("replayBtn");
        Assert.True(ShowsCanvas(view.picture));
        Game.Until(() => view.m_state == XReplayItem.State.End);
        Game.SavePicture("master-liked");
        Leave();

        var own = Self.StartGame(EGameMode.GmDrawMaster, "一只正在屋顶上晒太阳的橘色小胖猫和它的梦");
        Other.Post(new ReqLike { GameId = own, UserId = Game.UserId });
        Watch(own, ViewNames.MasterReplayView);
        Assert.Equal(new Vector2(660, 146), view.contentText.Object.Size);
        Assert.True(Game.ShowsKey("get_like", 1) && !Game.CanTap("likeBtn"));
        // On the player's own drawing this tap opens nothing, whereas on another's it led to the
        // social view.
        Game.Tap("playerInfo");
        Assert.Equal(ViewNames.MasterReplayView, Game.TopScreen);
        Game.SavePicture("master-own");
        Game.Tap("playAgainBtn");
        Game.UntilScreen(ViewNames.CreateMasterView);
    }

    [Fact]
    public void ResultCellsShowATurnEachAndReportItsAuthor()
    {
        Watch(Self.PlayTurn(Other.StartGame(), "老虎"), ViewNames.ReplayView);
        var cells = Game.Get(() => Enumerable.Range(0, 3).Select(Cell).ToList());
        Game.UntilIdle();
        Game.SavePicture("result-cells");

        Assert.Equal(("一位名字特别..", true), (cells[0].nameText.Text, ShowsPicture(cells[0].picture)));
        Assert.Equal(("老虎", false, false), (cells[1].guessText.Text, cells[1].thumbBtn.IsRunning, cells[1].reportBtn.IsRunning));
        // The chain has two turns, so the third cell has none to show and must be out of reach.
        Assert.False(Game.CanReach(cells[2].Object));
        Request("thumbBtn");
        Assert.Equal([Other.UserId], XGame.GameModel.SelfHasLike);
        Game.Tap("reportBtn");
        Game.UntilScreen(ViewNames.ReportView);

        static XResultItem Cell(int index)
        {
            // Lays the cells out in two columns: index 1 goes to (552, -40) and index 2 starts the
            // next line at (48, -980).
            var cell = Resources.Require<Template>(ResultItemTemplate.Path).Instantiate(SceneObject.Find(ViewNames.ReplayView))
                .Pin(Anchor.TopLeft, 48 + 504 * (index % 2), -40 - 940 * (index / 2)).Require<XResultItem>();
            cell.UpdateUI(index);
            return cell;
        }
    }

    private void SkipToEnd()
    {
        Game.Tap("skipBtn");
        UntilEnd();
    }

    /// <summary>
    /// Waits for the bottom element first, then gives the feed two seconds to take its full length,
    /// as the distance to the end means little while rows are still being added. Less than 5 from
    /// the end counts as arrived.
    /// </summary>
    private void UntilEnd()
    {
        Game.Until(() => Game.FindAll("bottom").Count > 0);
        Game.Seconds(2);
        Game.Until(() => Feed.Range.Y - Feed.Offset.Y < 5);
    }
}
