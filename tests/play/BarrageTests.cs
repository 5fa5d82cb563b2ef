/*
 * Tests of the comments that fly over a replay: their order, the switch that stops them, the field
 * that sends them, and what the share button copies. Each test opens a chain with Watch, acts
 * through Game, and reads the screen back through Flying, Input or WatchFlights. Other is a second
 * player, who starts chains and asks the server what was stored.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class BarrageTests : WatchingTest
{
    /// <summary>
    /// An item counts as flying while its alpha is above zero, so items that are present but faded
    /// out are left out.
    /// </summary>
    private List<string> Flying =>
        [.. Game.FindAll<XBarrageItem>().Where(item => item.Object.Require<AlphaGroup>().Alpha > 0).Select(item => item.m_txt.Text)];

    private TextField Input => Game.Find<XBarrageContent>().m_input;

    [Fact]
    public void CommentsFlyOnceInOrderAndANewOneFollowsThem()
    {
        Watch(Sample(EGameMode.GmDrawMaster, "深海里的朋友"), ViewNames.MasterReplayView);
        Assert.Equal(["好圆的鲸鱼", "收藏了", "水花是点睛之笔"], WatchFlights());

        Game.Fill("m_input", "我也想养一头");
        Game.Press(Key.Enter);
        Assert.Equal("", Input.Text);
        Assert.Equal(["我也想养一头"], WatchFlights());
        // Four comments have flown by now, yet the lane still has three children, so the fourth
        // left no extra item behind.
        Assert.Equal(3, Game.Find("m_itemContent").Children.Count);
    }

    [Fact]
    public void TheSwitchClearsTheLaneAndResumesWithTheCommentThatWasDue()
    {
        var drawing = Sample(EGameMode.GmDrawMaster, "深海里的朋友");
        Watch(drawing, ViewNames.MasterReplayView);
        // With two in flight, the second comment has started but not finished. That is why the
        // lane resumes with it below, not with the third.
        Game.Until(() => Flying.Count == 2);
        Game.Tap("OnBarrageClick");
        Game.Seconds(3);
        Assert.True(Flying.Count == 0 && !Game.CanTap("m_input"));
        Game.SavePicture("barrage-off");
        Game.Tap("OnBarrageClick");
        Assert.Equal(["收藏了", "水花是点睛之笔"], WatchFlights());

        // The switch stays off when the player leaves and watches again. Once it is back on, the
        // lane starts from the first comment, as this is a new viewing.
        Game.Tap("OnBarrageClick");
        Leave();
        Watch(drawing, ViewNames.MasterReplayView);
        Game.Seconds(3);
        Assert.Empty(Flying);
        Game.Tap("OnBarrageClick");
        Assert.Equal("好圆的鲸鱼", WatchFlights()[0]);
    }

    [Fact]
    public void EnterAndAClickAwaySendTheCommentOnceEscapeSendsNothingAndAFailedOneComesBack()
    {
        var chain = Other.StartGame();
        Watch(chain, ViewNames.ReplayView);
        Game.Fill("m_input", "沙发");
        // The refused send must put the text back, so that the next press can send the same line
        // without typing it again.
        RequestInVain("SendInput");
        Assert.Equal("沙发", Input.Text);
        Request("SendInput");

        Game.Fill("m_input", "板凳");
        Game.TapAt(OverFeed);
        Game.UntilIdle();
        Game.Fill("m_input", "地板");
        Game.Press(Key.Escape);
        Game.UntilIdle();
        Assert.Equal("", Input.Text);

        // Blanks are a line all the same; the server turns them down, and they come back to be mended.
        Game.Fill("m_input", "  ");
        Game.Press(Key.Enter);
        Game.UntilScreen(ViewNames.PopUpView);
        Assert.True(Game.Shows("内容不能为空"));
        Game.TapKey("confirm");
        Assert.Equal("  ", Input.Text);
        // The server's own list settles what was sent: the two good lines once each, without the
        // escaped one or the blanks.
        var stored = Other.Post<RespBarrages>(new ReqBarrages { GameId = chain }).Datas;
        Assert.Equal(["沙发", "板凳"], stored.Select(comment => comment.Content));
    }

    [Fact]
    public void TheStripWorksWithoutItsList()
    {
        Watch(Other.StartGame(), ViewNames.ReplayView);
        // With no list at all, the switch must still go off and on, and a sent comment must not
        // break the strip, though nothing flies.
        XGame.GameModel.Barrages = null;
        Game.Tap("OnBarrageClick");
        Game.Tap("OnBarrageClick");
        Game.Seconds(1);
        Game.Fill("m_input", "有人吗");
        Request("SendInput");
        Game.Seconds(2);
        Assert.Empty(Flying);
    }

    [Theory]
    [InlineData(EGameMode.GmNormal, 5, ViewNames.ReplayView, ShareType.Play)]
    [InlineData(EGameMode.GmNormal, 6, ViewNames.ReplayView, ShareType.Watch)]
    [InlineData(EGameMode.GmStory, 5, ViewNames.StoryView, ShareType.Play)]
    [InlineData(EGameMode.GmStory, 6, ViewNames.StoryView, ShareType.Watch)]
    [InlineData(EGameMode.GmDrawMaster, 1, ViewNames.MasterReplayView, ShareType.Watch)]
    public void AnOpenChainIsSharedForPlayingAndAFinishedOneForWatching(EGameMode mode, int turns, string screen, ShareType type)
    {
        var chain = Other.StartGame(mode);
        // StartGame has already made the first turn, so the count begins at 1: turns = 6 adds five
        // players, and turns = 1 adds none.
        for (var turn = 1; turn < turns; turn++)
        {
            Server.NewPlayer().PlayTurn(chain);
        }

        Watch(chain, screen);
        Request("shareBtn");
        Request("ShareBtn");
        Assert.Equal(GameLink.Write(chain, type), Game.Devices.ClipboardText);
    }

    /// <summary>The comments in the order of their starts, until no more is flying or waiting to.</summary>
    private List<string> WatchFlights()
    {
        List<string> seen = [];
        Game.Until(() =>
        {
            // ToList finishes the comparison with seen before seen grows. A text already seen is
            // skipped, so two comments with equal text would count once.
            seen.AddRange(Flying.Except(seen).ToList());
            // The count keeps the wait from ending before the first comment starts, when the items
            // may all still be empty.
            return seen.Count > 0 && Game.FindAll<XBarrageItem>().TrueForAll(item => item.m_txt.Text.Length == 0);
        });
        return seen;
    }
}
