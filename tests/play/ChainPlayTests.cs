/*
 * Plays whole turns through the real screens against the test server: drawing, guessing, buying
 * time, quitting, failed sends and late answers. Game is the player under test, while others join
 * through GameDriver or Server.NewPlayer, and ChainAfter prepares a chain with a given number of
 * turns. What a test did on screen is mostly checked against TurnsOf, which gives the turns of a
 * chain, so a drawing counts only once it has been submitted. DrawStrokes adds three steps, the
 * number many of these checks rely on.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class ChainPlayTests : TurnTest
{
    [Fact]
    public void SixPlayersDrawAndGuessAChainToItsEndAndWatchIt()
    {
        var word = BeginFirstDrawing();
        var gameId = GameId;
        Assert.Equal(word, Game.TextOf("questionText"));
        Game.DrawStrokes();
        Game.SavePicture("draw");
        var drawn = Game.DrawnSteps();
        Game.SubmitDrawing();
        Game.SavePicture("draw-done");
        Game.CloseToLobby();

        // The first player has drawn, so five more follow, each with a driver that is disposed at
        // the end of the round. Odd rounds guess and even rounds draw the guess before: round 2 is
        // shown 猜1.
        for (var round = 1; round < 6; round++)
        {
            using var next = GameDriver.InLobby(Server);
            next.Tap("startBtn");
            next.AwaitTurn();
            if (round % 2 == 0)
            {
                Assert.Equal($"猜{round - 1}", next.TextOf("questionText"));
                next.DrawStrokes();
                next.SubmitDrawing();
            }
            else
            {
                next.SubmitGuess($"猜{round}");
            }

            // The fifth round completes the chain and has its own title; before that, round 2 ends
            // with the drawing title and round 3 with the guessing one.
            var title = round == 5 ? "share_over_title" : round % 2 == 0 ? "draw_complete_title" : "guess_complete_title";
            Assert.True(next.ShowsKey(title));
            if (round == 5)
            {
                next.TapKey("goto_watch");
                next.UntilScreen(ViewNames.ReplayView);
                next.Until(() => next.Shows("猜5"));
            }
        }

        var turns = TurnsOf(gameId);
        Assert.Equal(6, turns.Count);
        Assert.Equal(drawn, turns[0].Draw.Datas);
        // Index 0 is the first drawing, so the guesses sit at the odd indexes 1, 3 and 5.
        Assert.Equal(["猜1", "猜3", "猜5"], turns.Where((_, round) => round % 2 == 1).Select(turn => turn.Word));
    }

    [Fact]
    public void AMasterDrawingHasNoClockAndCanBeWatchedAtOnce()
    {
        Game.TapKey("tab_master");
        Game.UntilIdle();
        Game.TapKey("start_master");
        Game.Fill("input", "海上日出");
        Game.Press(Key.Enter);
        Game.UntilScreen(ViewNames.DrawView);
        Assert.Equal("海上日出", Game.TextOf("questionText"));
        Assert.Empty(Game.FindAll("timeContent"));

        // An empty canvas is turned down with a hint. Going back and then cancelling must leave
        // the player on the canvas, able to draw.
        Game.TapKey("draw_submit");
        Assert.True(Game.ShowsKey("none_draw_history"));
        Game.Tap("backBtn");
        Game.TapKey("cancel");
        Game.DrawStrokes();
        Game.SavePicture("draw-master");
        Game.SubmitDrawing();
        Game.TapKey("goto_watch");
        Game.UntilScreen(ViewNames.MasterReplayView);
        Assert.Equal(3, Assert.Single(TurnsOf(GameId)).Draw.Datas.Count);
    }

    [Fact]
    public void AVideoWatchedToItsEndBringsOtherWordsAndSpareButtonsAreHidden()
    {
        Game.Tap("startBtn");
        Game.UntilScreen(ViewNames.SelectView);
        Game.Seconds(1);
        Game.SavePicture("select");
        var first = Offered();

        Game.Tap("refreshBtn");
        // Leaving the video early earns nothing, so the same words must still be offered.
        Game.WatchVideo(toTheEnd: false);
        Assert.Equal(first, Offered());
        Game.Seconds(6);
        Game.Tap("refreshBtn");
        Game.WatchVideo();
        Assert.NotEqual(first, Offered());

        Game.Do(() =>
        {
            // With only three words left, the buttons without a word must disappear. The list is
            // only data, so the event is needed to make the screen show it.
            XGame.GameModel.Words = [.. XGame.GameModel.Words.Take(3)];
            XGame.SendEvent(GameEvents.RefreshWord);
        });
        Assert.Equal(3, Offered().Count);

        List<string> Offered() => Game.FindAll("selectBtn").ConvertAll(button => button.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void TimeIsBoughtWithCoinsOrAVideoAndTheDrawingStays()
    {
        BeginFirstDrawing();
        Game.DrawStrokes();
        // The submit dialog is left open on purpose: when the time runs out, it must give way to
        // the time-over screen.
        Game.TapKey("draw_submit");
        Game.RunOutTheClock(ViewNames.DrawTimeOverView);
        Assert.Equal("0s", SecondsLeft);
        Assert.False(Game.ShowsKey("whether_submit"));
        Game.Seconds(0.3);
        Game.SavePicture("time-over");

        Game.Tap("consumeCoinBtn");
        Game.UntilScreen(ViewNames.DrawView);
        // Extra time costs 20 coins, which leaves 80, and the clock starts again from two minutes.
        Assert.Equal(("119s", 80), (SecondsLeft, Game.Get(() => XGame.UserModel.Coin)));

        Game.RunOutTheClock(ViewNames.DrawTimeOverView);
        // Only the client's count is changed; the server still has 80. So 19 is refused here, and
        // the video's answer brings the count back to 80.
        Game.Do(() => XGame.UserModel.Coin = 19);
        Game.Tap("consumeCoinBtn");
        Assert.True(Game.ShowsKey("net_error_752"));
        Game.Until(() => Game.CanTap("watchAdBtn"));
        Game.Tap("watchAdBtn");
        Game.WatchVideo();
        Assert.Equal((ViewNames.DrawView, 80), (Game.TopScreen, Game.Get(() => XGame.UserModel.Coin)));

        Game.RunOutTheClock(ViewNames.DrawTimeOverView);
        // Just enough coins are enough; the answer then tells what the server has left.
        Game.Do(() => XGame.UserModel.Coin = 20);
        Game.Tap("consumeCoinBtn");
        Game.UntilScreen(ViewNames.DrawView);
        // The client showed 20, which would leave 0, but the server took 20 from its own 80.
        Assert.Equal(60, Game.Get(() => XGame.UserModel.Coin));

        Game.SubmitDrawing();
        Assert.Equal(3, Assert.Single(TurnsOf(GameId)).Draw.Datas.Count);
    }

    [Fact]
    public void AStoryDrawingSurvivesARewriteOfItsLineAndGetsExtraTime()
    {
        Game.JoinTurn(ChainAfter(1, EGameMode.GmStory));
        Write("小猫去看海");
        Game.DrawStrokes();
        // Going back from the canvas returns to the line of the story. The three strokes must
        // survive its rewriting, as the last check confirms.
        Game.Tap("backBtn");
        // Ten characters six times make a line of 60, which must still fit the drawing screen
        // uncut.
        var longest = string.Concat(Enumerable.Repeat("小猫在海边看见了日出", 6));
        Write(longest);
        Assert.False(Game.Find<XDrawView>().questionText.Layout.IsCut);
        Game.SavePicture("draw-story");

        // Sets the clock to its last two seconds, so the test need not wait out the whole time.
        Game.Do(() => XGame.GameModel.StoryTime = 2);
        BuyTime();

        // Time that runs out over the line is only charged once the player goes on to draw.
        Game.Tap("backBtn");
        Game.Do(() => XGame.GameModel.StoryTime = 2);
        Game.Seconds(4);
        Assert.Equal((ViewNames.StoryView, "0s"), (Game.TopScreen, SecondsLeft));
        // Sends the line unchanged. That leads back to the canvas, where the time that ran out is
        // now charged.
        Game.Tap("input");
        Game.Press(Key.Enter);
        BuyTime();
        Game.SubmitDrawing();
        var layer = TurnsOf(GameId)[1];
        // Index 1 is this player's turn, since another player began the story.
        Assert.Equal((longest, 3), (layer.Word, layer.Draw.Datas.Count));

        void BuyTime()
        {
            Game.UntilScreen(ViewNames.DrawTimeOverView);
            Game.Tap("consumeCoinBtn");
            Game.UntilScreen(ViewNames.DrawView);
            // A story's bought time is longer than a normal chain's: it starts from 150 seconds,
            // against 120 there.
            Assert.Equal("149s", SecondsLeft);
        }

        void Write(string line)
        {
            Game.Until(() => Game.CanTap("input"));
            Game.Fill("input", line);
            Game.Press(Key.Enter);
            Game.UntilScreen(ViewNames.DrawView);
        }
    }

    [Theory]
    [InlineData(1, "quitBtn", true)]
    [InlineData(2, "backBtn", false)]
    public void QuittingFreesTheTurnAndTheCheckBoxDecidesWhetherItComesBack(int turnsBefore, string button, bool untick)
    {
        var gameId = ChainAfter(turnsBefore);
        Game.Tap("startBtn");
        Game.AwaitTurn();
        Game.SavePicture($"turn-{turnsBefore}");
        Game.Tap(button);
        if (untick)
        {
            Game.Tap("toggle");
        }

        Game.TapKey("confirm");
        Game.UntilScreen(ViewNames.StartView);
        Game.Tap("startBtn");
        Game.AwaitTurn();
        Assert.Equal(untick, GameId == gameId);

        if (!untick)
        {
            // Another player can take the turn at once, which shows that quitting freed it even
            // though it does not come back to the one who quit.
            Server.NewPlayer().PlayTurn(gameId);
            Game.Tap("quitBtn");
            Game.TapKey("confirm");
            Game.UntilScreen(ViewNames.StartView);
        }
    }

    [Fact]
    public void ADrawingThatCouldNotBeSentIsStillThereAndGoesTheSecondTime()
    {
        BeginFirstDrawing();
        Game.DrawStrokes();
        // The server refuses this request until the field is set to null again, so the first
        // submit fails and the drawing has to stay.
        RefusedRequest = "pushdraw";
        Game.SubmitDrawing();
        Assert.False(Game.ShowsKey("draw_complete_title"));
        Game.TapKey("confirm");

        RefusedRequest = null;
        Game.Tap("penBtn");
        Game.Stroke((10, 10), (90, 90));
        Game.SubmitDrawing();
        Assert.True(Game.ShowsKey("draw_complete_title"));
        // Three strokes from before the failure and one from after it make four, and the single
        // turn shows that nothing was stored twice.
        Assert.Equal(4, Assert.Single(TurnsOf(GameId)).Draw.Datas.Count);

        Game.TapKey("play_again");
        Game.ChooseWord();
        // The drawing that was kept for another try must not carry over into the next game.
        Assert.Empty(Game.DrawnSteps());
    }

    [Fact]
    public void ADialogThatOpensDuringTheThreeTwoOneHoldsTheTurnBack()
    {
        ChainAfter(2);
        Game.Tap("startBtn");
        Game.UntilScreen(ViewNames.WaitView);
        Game.Seconds(0.5);
        Game.SavePicture("wait");
        // The dialog covers the countdown. Five seconds would be enough for it to end, but the
        // turn must not start and the clock must still read 120s.
        Game.Do(() => XPopUpView.PushWithoutI18n("", "", XGame.UIManager.Pop));
        Game.Seconds(5);
        Assert.Equal((ViewNames.PopUpView, "120s"), (Game.TopScreen, SecondsLeft));

        Game.TapKey("confirm");
        Game.UntilScreen(ViewNames.DrawView);
        // One second gone, not six: the clock began only when the dialog was closed and the
        // countdown had finished.
        Assert.Equal("119s", SecondsLeft);
    }

    [Theory]
    [InlineData(ViewNames.SelectView, "selectBtn")]
    [InlineData(ViewNames.DrawTimeOverView, "consumeCoinBtn")]
    public void AnAnswerThatComesAfterALinkWasFollowedClosesNoScreenOfTheLink(string screen, string button)
    {
        Game.Tap("startBtn");
        if (screen == ViewNames.DrawTimeOverView)
        {
            Game.ChooseWord();
            Game.RunOutTheClock(screen);
        }

        Game.UntilScreen(screen);
        // The tap's answer is still on its way when the link is followed. Nothing may wait between
        // here and the focus change, or the answer would arrive first and the case would not be
        // tested.
        Game.Tap(button);
        Game.Devices.ClipboardText = $"{GameLink.Mark}[{GameId}][7]";
        // Losing and regaining the focus makes the app look at the clipboard and follow the link
        // in it.
        Game.App.SetFocused(false);
        Game.App.SetFocused(true);
        Game.UntilIdle();
        Assert.Equal(ViewNames.StartView, Game.TopScreen);
    }
}
