/*
 * Drives one real game as a watcher, while the other members are bare connections that the test
 * commands directly. WatchATurn seats the host first and brings the game to the start of the
 * host's turn, and UntilReplayed waits until the strokes sent have been drawn. Time on the server
 * moves only through Advance, EndBreak and EndTurn, so countdowns can be checked by number. The
 * tests cover seats, guessing, banners, replay, chat and the like button.
 */
using Msg;

namespace Tindaro.Tests;

/// <summary>The room's screen as a watcher sees it; the other members have no user interface.</summary>
public sealed class RoomScreenTests : RoomTest
{
    private readonly GameDriver _game;

    /// <summary>
    /// The base constructor has run by now, so the server is up and its clock is held before the
    /// game connects.
    /// </summary>
    public RoomScreenTests() => _game = Launch();

    private int SecondsLeft => int.Parse(_game.Find<XRealtimeView>().timeText.Text.TrimEnd('s'));

    [Fact]
    public void SeatsFollowTheMembersAndTheClockStartsWithTheSecond()
    {
        _game.QuickStart();
        var own = NameOf(_game);
        Server.Advance(TimeSpan.FromSeconds(9));
        _game.Until(() => SecondsLeft == 0);
        Assert.Equal([own, .. Enumerable.Repeat(_game.Text("empty_position"), 5)], SeatNames());
        // The clock's text was just read as 0, yet "0s" must not be visible: the call for company
        // takes its place.
        Assert.True(_game.ShowsKey("room_needs_company") && !_game.Shows("0s"));
        _game.SavePicture("room-alone");

        var guests = new[] { Host, "名字特别特别长的人", "橘子汽水", "Wwwwwwww", "星期八" }.Select(Seat).ToList();
        _game.Until(() => _game.ShowsKey("room_people_count", 6));
        // The countdown stood at 0 and nothing has advanced the server's clock since, so the
        // arrival of company has started it anew.
        Assert.Equal(8, SecondsLeft);
        Assert.False(_game.ShowsKey("room_needs_company"));
        _game.SavePicture("room-full");

        guests[1].Leave();
        _game.Until(() => _game.ShowsKey("room_people_count", 5));
        // The leaver sat in the third seat; those behind move up and the empty seat comes last.
        Assert.Equal([own, Host, "橘子汽水", "Wwwwwwww", "星期八", _game.Text("empty_position")], SeatNames());
        // The dot marks the player's own seat, which is the first because the game was first in
        // the room.
        Assert.True(Assert.Single(_game.FindAll("blueDot")).IsWithin(_game.FindAll("seat")[0]));

        // A room with more members than seats shows every member and no empty seat.
        _game.Do(() => XGame.GlobalsTable.PkTableNumber = 3);
        // The new limit shows only when the seats are drawn again, which this event brings about.
        _game.Do(() => XGame.SendEvent(GameEvents.UpdateUserInfo));
        Assert.Equal([own, Host, "橘子汽水", "Wwwwwwww", "星期八"], SeatNames());
    }

    [Fact]
    public void AWatcherGuessesWithoutLosingTheKeyboardAndScores()
    {
        var (drawer, word) = WatchATurn();
        drawer.Draw();
        UntilReplayed();
        Assert.Equal($"{word.Length} 个字", _game.TextOf("AnswerHintText"));
        Assert.True(_game.Find("DrawingImg").IsWithin(_game.FindAll("seat")[0]));
        // The half second keeps the reading away from the edge between two whole seconds.
        Server.Advance(TimeSpan.FromSeconds(20.5));
        _game.Frames();
        Assert.Equal(100, SecondsLeft);

        // A blank guess is not sent: the drawer's list of received guesses below holds neither it
        // nor the text discarded with Escape.
        _game.Guess("  ");
        _game.Guess("蒙古包吗");
        var input = _game.Find<XRealtimeView>().Input;
        _game.Type("是馒头");
        Assert.Equal("是馒头", input.Text);
        _game.Press(Key.Escape);
        Assert.Equal("", input.Text);
        _game.Guess("是点心吗");
        _game.Until(() => _game.Chat()[^1].EndsWith("：是点心吗", StringComparison.Ordinal));
        Assert.Equal(["蒙古包吗", "是点心吗"], drawer.Take<SCMateGuestWord>().Select(guess => guess.Word));
        Picture("room-turn");

        _game.Type(word);
        _game.Press(Key.Enter);
        _game.Until(() => _game.Shows("10" + _game.Text("score")));
        // The banner has to show the winner, who is the player of this game.
        Assert.Equal(_game.UserId, _game.Find("Success").GetInChildren<XPlayerInfo>()!.info!.UserId);
        Assert.Empty(_game.FindAll("DrawingImg"));
        // The count now belongs to the break after the turn; the range allows for the moment that
        // passes before it is read.
        Assert.InRange(SecondsLeft, 7, 8);
        Picture("room-success");
    }

    [Theory]
    [InlineData("TimeOut")]
    [InlineData("GiveUp")]
    [InlineData("DrawerLeave")]
    public void ATurnWithoutAWinnerEndsInItsBannerWhichTheNextRoomDoesNotShow(string banner)
    {
        var (drawer, _) = WatchATurn();
        drawer.Draw();
        UntilReplayed();
        // The last arm stands for DrawerLeave. Only the timeout comes from the server, the other
        // two endings from the drawer.
        Action end = banner switch { "TimeOut" => Server.EndTurn, "GiveUp" => drawer.GiveUp, _ => drawer.Leave };
        end();
        _game.Until(() => _game.FindAll(banner).Count == 1);
        Picture("room-" + banner);
        // The picture is shrunk to half size while the banner shows, and the next room has to
        // start with it at full size again.
        Assert.Equal(new Vector2(0.5f), _game.Find("pic").Scale);

        _game.LeaveRoom();
        _game.QuickStart();
        Assert.Empty(_game.FindAll(banner));
        Assert.Equal(Vector2.One, _game.Find("pic").Scale);
        Assert.Single(_game.Chat());
        Pictures.AssertPlain(_game.RoomPicture(), Color.White);
    }

    [Fact]
    public void AWordChosenAtOnceLeavesThePictureWholeAndANewTurnLosesNoStep()
    {
        // The order of seating decides who draws: the host first, then the second guest, with the
        // game still to come after them.
        var (first, second) = (Seat(Host), Seat("橘子汽水"));
        _game.QuickStart();
        Server.EndBreak();
        _game.UntilChat("player_start_draw", Host);
        _game.Guess("太早了");
        _game.Until(() => _game.ShowsKey("realtime_hint10"));
        _game.Seconds(2);
        _game.SavePicture("room-choosing");

        // The stroke with the most points takes longest to replay, which gives the waits below
        // time to see it in the queue.
        var stroke = WirePlayer.Doodle.Draw.Datas.MaxBy(step => step.Params.Count)!;
        first.ChooseWord();
        first.Draw([stroke]);
        UntilReplayed();
        // The room's picture goes on changing, so a copy is needed; without it the last comparison
        // would set the picture against itself.
        var expected = _game.RoomPicture().Clone();
        first.Draw([stroke]);
        // Leaves the first drawer's stroke in the queue when the turn ends. The next drawer sends
        // the same stroke, so the picture matches the copy only if the new turn drew it whole.
        _game.Until(() => XGame.RealtimeModel.DrawItemList.Count > 0);

        first.GiveUp();
        Server.EndBreak();
        second.ChooseWord();
        second.Draw([stroke]);
        _game.UntilChat("realtime_hint1", "橘子汽水");
        UntilReplayed();
        _game.Seconds(1);
        Pictures.AssertSame(expected, _game.RoomPicture());
        Assert.Equal(Vector2.One, _game.Find("pic").Scale);
    }

    [Fact]
    public void TheChatKeepsItsLastLinesAndFollowsThemUnlessHeld()
    {
        var talker = Seat(Host);
        _game.QuickStart();
        _game.Do(() => XGame.GlobalsTable.ChatMaxNum = 11);
        var chat = _game.Find<XRealtimeView>().ChatScrollView;
        Say(0, 15);
        // With the limit at 11 the chat keeps 12 lines: of numbers 0 to 14, those from 3 to 14
        // remain.
        Assert.Equal(Enumerable.Range(3, 12).Select(number => $"{Host}：{Line(number)}"), _game.Chat());
        Assert.Equal(0, chat.VerticalPosition, 0.001);
        _game.SavePicture("room-chat");

        // Position 1 is the top and 0 the bottom. While the pointer is held down, a new line must
        // not pull the view back to the end.
        _game.Do(() => chat.VerticalPosition = 1);
        _game.Send(new PointerEvent(PointerAction.Down, chat.Object.ScreenRect.Center));
        Say(15, 1);
        Assert.Equal(1, chat.VerticalPosition);

        // Numbers 3, 8 and 13 get a text that wraps, so the lines differ in height and scrolling
        // to the end has to allow for that.
        static string Line(int number) => number % 5 == 3 ? $"第{number}句话特别长，长到一行根本就放不下，只好换到下一行" : $"第{number}句";

        void Say(int from, int count)
        {
            Enumerable.Range(from, count).Select(Line).ToList().ForEach(talker.Guess);
            _game.UntilChat("realtime_hint7", $"{Host}：{Line(from + count - 1)}");
            _game.Seconds(0.6);
        }
    }

    [Fact]
    public void TheHeartLikesAndUnlikesTheDrawerAndNobodyBetweenTurns()
    {
        var (drawer, _) = WatchATurn();
        // Each tap switches the state; the last one leaves the mark on, so that its removal at the
        // end of the turn can be seen.
        foreach (var isLiked in new[] { true, false, true })
        {
            _game.Tap("likeBtn");
            _game.UntilIdle();
            Assert.Equal(isLiked, _game.FindAll("likeMark").Count == 1);
        }

        _game.Seconds(2.1);
        _game.SavePicture("room-liked");
        drawer.GiveUp();
        _game.Until(() => _game.FindAll("likeMark").Count == 0);
        foreach (var button in new[] { "likeBtn", "reportBtn" })
        {
            _game.Tap(button);
            // Without a drawer both buttons only give a hint, which keeps other buttons from being
            // tapped while it shows. After it has gone, no screen may have opened.
            Assert.True(_game.ShowsKey("realtime_hint2") && !_game.CanTap("exitBtn"));
            _game.Seconds(1.1);
            Assert.Equal(ViewNames.RealtimeView, _game.TopScreen);
        }
    }

    /// <summary>
    /// Seats the host before the game joins, so the first turn is the host's. Returns once the hint
    /// about the word is visible, that is, when the game has seen the turn begin.
    /// </summary>
    private (WireSeat Drawer, string Word) WatchATurn()
    {
        var drawer = Seat(Host);
        _game.QuickStart();
        Server.EndBreak();
        var word = drawer.ChooseWord();
        _game.Until(() => _game.FindAll("AnswerHintText").Count == 1);
        return (drawer, word);
    }

    private void UntilReplayed()
    {
        // Waits for the queue to fill before waiting for it to drain, since an empty queue could
        // also mean that the strokes have not arrived.
        _game.Until(() => XGame.RealtimeModel.DrawItemList.Count > 0);
        _game.Until(() => XGame.RealtimeModel.DrawItemList.Count == 0);
    }

    private IEnumerable<string> SeatNames() => _game.FindAll<XRealtimeInfoItem>().Select(seat => seat.playerName!.Text);

    private void Picture(string name)
    {
        _game.Seconds(0.6);
        _game.SavePicture(name);
    }
}
