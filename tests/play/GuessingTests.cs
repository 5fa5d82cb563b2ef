/*
 * Plays the turn of a player who has 120 seconds to guess what another player drew. The
 * constructor joins a chain that holds a single drawing, so each test begins on the guessing
 * screen while that drawing is being replayed. The clock stands still until the skip button is
 * tapped. Tests read it through SecondsLeft, make one kind of request fail through RefusedRequest,
 * and read the stored turns back from the server with TurnsOf.
 */
using System.Globalization;

namespace Tindaro.Tests;

public sealed class GuessingTests : TurnTest
{
    public GuessingTests() => Game.JoinTurn(ChainAfter(1));

    [Fact]
    public void TheClockStartsWithTheSkipAndRunsOnThroughAReplay()
    {
        Game.Frames(10);
        Game.SavePicture("guess-replaying");
        Assert.Equal("120s", SecondsLeft);
        Assert.False(Game.CanTap("replayBtn"));

        var canvas = Game.Find<XGuessView>().pannel;
        Game.Tap("skipBtn");
        // The replay paints on the shared canvas of XRedraw, so a different texture on the panel
        // means that the skip has taken effect.
        Game.Until(() => canvas.Texture != XRedraw.Instance.GetTexture());
        Game.Seconds(2);
        Game.Type("小猫");
        Game.SavePicture("guess");
        // The two seconds and the few frames around them leave a little under 118, and the label
        // drops the fraction.
        Assert.Equal(("117s", "小猫"), (SecondsLeft, Game.Find<TextField>().Text));

        Game.Tap("replayBtn");
        Game.Seconds(1);
        Assert.Equal("116s", SecondsLeft);
        Assert.Same(Game.Get(() => XRedraw.Instance.GetTexture()), canvas.Texture);
    }

    [Fact]
    public void ASubmissionStopsTheReplayAndTheClockWaitsForTheSkip()
    {
        Game.Frames(10);
        Game.SubmitGuess(" ");

        // The step being replayed is finished, but no other follows it.
        Game.Seconds(3);
        // Version is read twice, three seconds apart; equal values show that nothing more was
        // painted on the shared canvas.
        var drawn = Game.Get(() => XRedraw.Instance.GetTexture().Version);
        Game.Seconds(3);
        Assert.Equal((drawn, "120s"), (Game.Get(() => XRedraw.Instance.GetTexture().Version), SecondsLeft));

        Game.Tap("skipBtn");
        Game.Seconds(1);
        Assert.Equal("118s", SecondsLeft);
    }

    [Fact]
    public void TheRingEmptiesWithTheClockAndTheLastTenSecondsAreRed()
    {
        Game.Tap("skipBtn");
        var view = Game.Find<XGuessView>();
        foreach (var (left, shown, color) in new[] { (10.5f, "10s", Color.Black), (9.6f, "9s", Color.Red) })
        {
            var now = Game.Get(() => view.countDownImg.FillAmount) * 120;
            // The next frame lasts 1/60 s, so a scale of (now - left) * 60 makes that one frame
            // use up now - left seconds. Going from 10.5 to 9.6 takes a scale of 54, and 54 / 60 =
            // 0.9.
            Game.Do(() => Clock.TimeScale = (now - left) * 60);
            Game.Frame(1 / 60f);
            Game.Do(() => Clock.TimeScale = 1);
            Assert.Equal((shown, color), (SecondsLeft, view.countDownText.Color));
            Assert.Equal(left / 120, view.countDownImg.FillAmount, 0.0001);
        }
    }

    [Fact]
    public void RunningOutOfTimeGivesUpATurnThatCanBeHadAgain()
    {
        var gameId = GameId;
        Game.RunOutTheClock(ViewNames.PopUpView);
        Assert.True(Game.ShowsKey("guess_timeout"));

        Game.TapKey("play_again");
        Game.AwaitTurn();
        Assert.Equal((ViewNames.GuessView, gameId, "120s"), (Game.TopScreen, GameId, SecondsLeft));
    }

    [Fact]
    public void ARefusedGuessCanBeCorrected()
    {
        foreach (var unfit in new[] { "  ", "小*" })
        {
            Game.SubmitGuess(unfit);
            Assert.True(Game.ShowsKey("illegal_word"));
            Game.Until(() => Game.CanTap("input"));
        }

        Game.SubmitGuess("笨蛋");
        Assert.True(Game.ShowsKey("illegal_word_hint"));
        Game.TapKey("confirm");
        Assert.Single(TurnsOf(GameId));

        Game.SubmitGuess("小猫");
        // Index 0 is the drawing that opened the chain, so the first accepted guess is at index 1.
        Assert.Equal("小猫", TurnsOf(GameId)[1].Word);
        Game.TapKey("Invite_friend");
        Game.UntilScreen(ViewNames.InviteListView);
    }

    [Fact]
    public void ARefusedGuessLetsTheClockRunOnAndAnAcceptedOneStopsIt()
    {
        Game.Tap("skipBtn");
        Game.Seconds(1);
        // Each case names the guess, the request that is to fail and the dialog to close
        // afterwards; null means none.
        foreach (var (guess, failing, dialog) in new[]
        {
            ("  ", null, null), ("小*", null, null), ("笨蛋", null, "illegal_word_hint"), ("小狗", "checkword", "confirm"),
        })
        {
            RefusedRequest = failing;
            Game.SubmitGuess(guess);
            if (dialog == "illegal_word_hint")
            {
                Assert.True(Game.ShowsKey(dialog));
                Game.TapKey("confirm");
            }
            else if (dialog != null)
            {
                Game.TapKey(dialog);
            }

            var before = Seconds();
            Game.Seconds(3);
            // Whole seconds are compared, so the frames around the three seconds can add one:
            // 100.02 to 96.97 reads as 100 to 96, a difference of 4.
            Assert.InRange(before - Seconds(), 2, 4);
        }

        RefusedRequest = null;
        Game.SubmitGuess("小猫");
        Assert.True(Game.ShowsKey("guess_complete_title"));
        var stopped = SecondsLeft;
        Game.Seconds(3);
        Assert.Equal(stopped, SecondsLeft);

        int Seconds() => int.Parse(SecondsLeft.TrimEnd('s'), CultureInfo.InvariantCulture);
    }

    [Fact]
    public void AGuessThatCouldNotBeSentIsStillThereAndGoesTheSecondTime()
    {
        RefusedRequest = "pushword";
        Game.SubmitGuess("小猫");
        Assert.Equal(ViewNames.PopUpView, Game.TopScreen);
        Assert.False(Game.ShowsKey("guess_complete_title"));
        Game.TapKey("confirm");

        RefusedRequest = null;
        // Nothing is typed again here, so the second attempt succeeds only if the field kept its
        // text.
        Game.TapKey("guess_submit");
        Game.UntilIdle();
        Assert.True(Game.ShowsKey("guess_complete_title"));
        Assert.Equal("小猫", TurnsOf(GameId)[1].Word);
    }
}
