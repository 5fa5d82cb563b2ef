/*
 * Follows a story of six layers, each a line and a drawing by a different player, through writing,
 * watching, joining and giving up. Tests start a story through Other or take one from the samples,
 * and PlayLayer carries a driven player through one whole layer. Rows and View are looked up in
 * the scene at each use, so they follow the screen as it changes. As in the other replays, a row
 * shows the shared canvas while it is being drawn and its finished picture otherwise.
 */
using Kestrom;
using Msg;

namespace Tindaro.Tests;

public sealed class StoryTests : WatchingTest
{
    /// <summary>
    /// Exactly as long as the input allows, 60 characters with punctuation, so anything typed
    /// beyond it must be cut.
    /// </summary>
    private const string LongestLine = "很久很久以前，在一座很高很高的山上，住着一只很小很小的猫，它每天都坐在门口，望着很远很远的大海，想着总有一天要去看一看呀";

    private List<XStoryItem> Rows => Game.FindAll<XStoryItem>();

    private XStoryView View => Game.Find<XStoryView>();

    [Fact]
    public void SixPlayersWriteAStoryAndTheLastOneWatchesIt()
    {
        var story = Other.StartGame(EGameMode.GmStory, "小猫去看海");
        // Other's opening is layer 1, four new players write layers 2 to 5, and the player under
        // test writes the sixth and last.
        for (var layer = 2; layer < 6; layer++)
        {
            using var player = GameDriver.InLobby(Server);
            PlayLayer(player, story, $"第{layer}句话");
            Assert.True(player.ShowsKey("draw_complete_title"));
        }

        PlayLayer(Game, story, "它终于到了");
        Game.TapKey("goto_watch");
        Game.UntilScreen(ViewNames.StoryView);
        List<int> replayed = [];
        Game.Until(() =>
        {
            // Notes each row when it is first seen on the canvas. Except leaves out rows already
            // noted, as one replay spans many polls, and the order of the list is thus the order
            // of the replays.
            replayed.AddRange(Rows.Where(row => ShowsCanvas(row.draw)).Select(row => row.index).Except(replayed).ToList());
            return Game.CanTap("playAgainBtn");
        });

        Assert.Equal([0, 1, 2, 3, 4, 5], replayed);
        Assert.Equal(["小猫去看海", "第2句话", "第3句话", "第4句话", "第5句话", "它终于到了"], Rows.Select(row => row.word.Text));
        Assert.True(Game.ShowsKey("story_tip5") && Game.ShowsKey("epilog"));
        // The last layer is the player's own, so it has no like button, and without likes its
        // count stays blank.
        Assert.Equal(("", false), (Rows[5].selfLikeNum.Text, Rows[5].likeBtn.IsRunning));
        Game.Seconds(2);
        Game.SavePicture("story-own");

        Game.Tap("playAgainBtn");
        Game.Until(() => View.selfCreation.Active);
        Assert.Equal((2, ""), (Rows.Count, View.input.Text));
    }

    [Fact]
    public void ALineIsCheckedBeforeItIsDrawnAndKeptOnTheWayBack()
    {
        Game.Tap("storyBtn");
        Game.UntilIdle();
        Game.Tap("startBtn");
        Game.UntilScreen(ViewNames.StoryView);
        Game.SavePicture("story-join");
        // The rows are checked only after the scroll has come to rest at 0.
        Game.Until(() => View.scroll.VerticalPosition == 0);
        Assert.True(Game.ShowsKey("layer", 3) && Rows.TrueForAll(row => ShowsPicture(row.draw) && !row.likeBtn.IsRunning));

        foreach (var refused in (string[])["  ", "一颗*星"])
        {
            Game.Fill("input", refused);
            Game.Press(Key.Enter);
            Assert.True(Game.ShowsKey("illegal_word"));
            Game.Seconds(2);
        }

        // Unlike the two lines above, this one is answered with a dialog, which has to be closed
        // before the next try.
        Game.Fill("input", "兔子是笨蛋");
        Game.Tap("nextBtn");
        Game.UntilScreen(ViewNames.PopUpView);
        Game.TapKey("confirm");

        // A line break after the sixth character and four characters at the end make 66. The field
        // must drop the break and cut the rest to get back to 60.
        Game.Fill("input", LongestLine.Insert(6, "\r\n") + "多余的字");
        Assert.Equal((LongestLine, "60/60"), (View.input.Text, View.characterLimit.Text));
        Game.SavePicture("story-writing");
        Game.Press(Key.Enter);
        Game.UntilScreen(ViewNames.DrawView);
        var left = XGame.GameModel.StoryTime;
        Game.Tap("backBtn");
        Game.UntilScreen(ViewNames.StoryView);
        Assert.Equal((LongestLine, 0), (View.input.Text, View.scroll.VerticalPosition));
        // The time runs on across the change of screens: it may lose up to 2 on the way back but
        // must not start afresh.
        Assert.InRange(XGame.GameModel.StoryTime, left - 2, left);
        Assert.Equal($"{XGame.GameModel.StoryTime}s", View.timeText.Text);
    }

    [Fact]
    public void AWatcherCanJoinAnOpenStoryAndGiveItUpForGood()
    {
        var story = Other.StartGame(EGameMode.GmStory, "猫");
        Server.NewPlayer().PlayTurn(story, LongestLine);
        Watch(story, ViewNames.StoryView);
        Game.Until(() => Game.CanTap("skipBtn"));
        Game.Tap("skipBtn");
        Game.Seconds(2);
        // The background follows the text: 250 wide for the single character and 1036 for the
        // longest line, which must still be shown whole.
        Assert.Equal((250, 1036), (Rows[0].textBg.Width, Rows[1].textBg.Width));
        Assert.False(Rows[1].word.Layout.IsCut);
        Game.SavePicture("story-open");
        Game.Wheel(OverFeed, 4);
        Game.SavePicture("story-long");
        Game.Wheel(OverFeed, 100);
        Game.SavePicture("story-short");
        Game.Wheel(OverFeed, -100);

        Game.TapKey("join_current_game");
        Game.Until(() => View.selfCreation.Active);
        Game.UntilIdle();
        Game.Tap("backBtn");
        // Cancelling keeps the player in the story; only the second attempt is confirmed and
        // leaves it.
        Game.TapKey("cancel");
        Game.Tap("backBtn");
        Assert.True(Game.ShowsKey("will_not_match"));
        Game.TapKey("confirm");
        Game.UntilScreen(ViewNames.StartView);
        // Another player takes the layer that was just given up, so it must be free again.
        Server.NewPlayer().PlayTurn(story);
    }

    [Fact]
    public void SkippingShowsEveryPictureAndLeavesOneLayerAtATimeToReplayAndLike()
    {
        Watch(Sample(EGameMode.GmStory, "小猫想去看海"), ViewNames.StoryView);
        Game.Until(() => CursorShows);
        Game.Seconds(2);
        Game.SavePicture("story-reveal");

        // The second row is revealed but has not begun to replay.
        Game.Until(() => Rows.Count == 2);
        Game.Tap("skipBtn");
        Game.Seconds(2);
        // The skip also has to bring in the four rows that had not been revealed yet.
        Assert.Equal(6, Rows.Count(row => ShowsPicture(row.draw) && row.replayBtn.IsRunning));
        Game.SavePicture("story-end");

        Game.Tap(Rows[5].replayBtn.Object);
        Game.Wheel(OverFeed, 100);
        Game.Tap(Rows[0].replayBtn.Object);
        // There is one shared canvas, so starting row 0 must end the replay in row 5 and put its
        // finished picture back.
        Assert.True(ShowsCanvas(Rows[0].draw) && ShowsPicture(Rows[5].draw));

        // A failed like leaves the count at 3, an accepted one makes it 4, and taking it back
        // returns it to 3.
        RequestInVain("likeBtn");
        Assert.Equal("3", Rows[0].likeNumText.Text);
        Request("likeBtn");
        Assert.Equal("4", Rows[0].likeNumText.Text);
        Game.SavePicture("story-liked");
        Request("unlikeBtn");
        Assert.Equal("3", Rows[0].likeNumText.Text);
    }

    [Fact]
    public void TheIntroLeadsIntoTheStory()
    {
        Game.Do(() =>
        {
            // The intro shows the topic from the model, so it is set before the view is pushed;
            // the view's template is registered first as well.
            XGame.GameModel.Topic = "小猫去看海";
            XUIInfo.RegisterInfo(StoryTemplates.PreparePath, Ui.CanvasName);
            XGame.UIManager.Push("StoryPrepareView");
        });
        Game.Seconds(0.5);
        Assert.True(Game.Shows("（小猫去看海）"));
        Game.SavePicture("story-intro");
        Game.Tap("startBtn");
        Game.Until(() => XGame.UIManager.IsOpen(ViewNames.StoryView));
    }

    /// <summary>
    /// Takes the given player from the lobby through one layer: join, write the line, draw one
    /// stroke and confirm. It returns with the result dialog still open, and the caller decides
    /// what to do with it.
    /// </summary>
    private static void PlayLayer(GameDriver game, string story, string line)
    {
        game.Do(() => XGame.SendCommand<XJoinTargetGameMsgCommand>(story));
        game.UntilScreen(ViewNames.StoryView);
        game.Until(() => game.Find<XStoryView>().scroll.VerticalPosition == 0);
        game.Fill("input", line);
        game.Tap("nextBtn");
        game.UntilScreen(ViewNames.DrawView);
        game.Drag(new Vector2(300, 900), new Vector2(600, 1300), frames: 10);
        game.Tap("enterBtn");
        game.TapKey("confirm");
        game.UntilScreen(ViewNames.PopUpView);
    }
}
