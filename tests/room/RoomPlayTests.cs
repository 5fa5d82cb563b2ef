/*
 * Plays matches between several full games on one test server and checks that their screens agree.
 * One test takes turns through a right guess, the end of the time and giving up, with a member who
 * joins in mid-turn; the other goes through following, inviting and reporting. The server's clock
 * is held, so breaks and timed turns end when the test says so, and the order of the calls is the
 * order of the match. Sketch and Use draw, while AssertCanvasesMatch and AssertEnding compare what
 * the games show.
 */
namespace Tindaro.Tests;

/// <summary>Whole games that meet in one room.</summary>
public sealed class RoomPlayTests : RoomTest
{
    private const string Password = "芝麻开门";

    [Fact]
    public void ThreeTurnsEndInThreeWaysAndEveryWatcherSeesWhatTheDrawerDrew()
    {
        var (ann, bob, cat) = (Launch(), Launch(), Launch());
        var roomId = ann.CreateRoom(Password);
        bob.JoinRoom(roomId, Password);
        Server.EndBreak();
        var word = ann.ChooseWord();
        Sketch(ann, 0);

        // This member joins after the sketch, so the canvases can only match if the earlier steps
        // arrive as well as the line drawn next.
        cat.JoinRoom(roomId, Password);
        Use(ann, "lineBtn", (20, 700), (200, 720), (480, 640));
        AssertCanvasesMatch(ann, bob, cat);
        Assert.Equal(bob.TextOf("AnswerHintText"), cat.TextOf("AnswerHintText"));
        Assert.True(ann.ShowsKey("room_people_count", 3));

        cat.Guess("不知道");
        ann.Until(() => ann.Shows($"{NameOf(cat)}:不知道"));
        ann.Seconds(3);
        ann.SavePicture("live-drawer");
        bob.Guess(word);
        AssertEnding("Success", AudioKind.Success, ann, bob, cat);
        // The drawer gets 5, the guesser 10 and the third member 0. Scores travel in a message of
        // their own, apart from the end of the turn, so they are waited for.
        Assert.All([ann, bob, cat], game =>
            game.Until(() => XGame.RealtimeModel.RoommateList is [{ Score: 5 }, { Score: 10 }, { Score: 0 }]));
        Assert.Equal(bob.Chat().TakeLast(2), ann.Chat().TakeLast(2));

        Server.EndBreak();
        bob.ChooseWord();
        Sketch(bob, 30);
        AssertCanvasesMatch(bob, ann, cat);
        Server.EndTurn();
        AssertEnding("TimeOut", AudioKind.timeout, ann, bob, cat);

        Server.EndBreak();
        cat.ChooseWord();
        Sketch(cat, 60);
        AssertCanvasesMatch(cat, ann, bob);
        cat.Tap("backBtn");
        cat.TapKey("confirm");
        AssertEnding("GiveUp", AudioKind.timeout, ann, bob, cat);

        // The turn comes round to the first drawer again, on a canvas that must not keep anything
        // of the earlier turns.
        Server.EndBreak();
        ann.ChooseWord();
        Use(ann, "penBtn", (50, 50), (90, 120), (200, 130));
        AssertCanvasesMatch(ann, bob, cat);
    }

    [Fact]
    public void AMemberFollowsInvitesAndReportsFromTheRoom()
    {
        var (host, friend) = (Launch(), Launch());
        host.QuickStart();
        friend.QuickStart();
        // Seat 1 belongs to the friend only once the second member has arrived.
        host.Until(() => XGame.RealtimeModel.RoommateList.Count == 2);
        host.Tap(host.FindAll("seat")[1]);
        host.Tap("followBtn");
        host.UntilIdle();
        host.SavePicture("live-menu");
        host.TapAt(new Vector2(100, 300));
        host.LeaveRoom();
        friend.LeaveRoom();

        var roomId = host.CreateRoom(Password);
        host.Tap("inviteBtn");
        host.UntilScreen(ViewNames.InviteListView);
        host.TapKey("invite_send");
        host.UntilIdle();
        host.SavePicture("live-invite");
        host.Until(() => host.CanTap("CloseBtn"));
        host.Tap("CloseBtn");

        friend.Tap(friend.Find<XInviteBtn>().Object);
        friend.UntilScreen(ViewNames.InvitedView);
        friend.Tap(friend.Find<XInvitedView>().TabBtns[^1].Object);
        friend.UntilIdle();
        friend.TapKey("invited_join");
        friend.UntilScreen(ViewNames.RealtimeView);
        // The invitation leads into the room without the friend typing its password.
        Assert.True(friend.ShowsKey("room_title", roomId));

        Server.EndBreak();
        host.ChooseWord();
        // Reporting needs a current drawer, so the test waits for the line that names the host as
        // the one drawing.
        friend.UntilChat("realtime_hint1", NameOf(host));
        friend.Tap("reportBtn");
        friend.TapKey("report_reason_writing");
        friend.TapKey("report_send");
        friend.UntilScreen(ViewNames.RealtimeView);
        // Reporting the drawer also puts that player on the blocked list.
        Assert.Equal(host.UserId, Assert.Single(friend.Get(() => XGame.GameModel.Blocks)));
    }

    /// <summary>Uses every tool, the bin and undo, on whole pixels since those are all that a record can hold.</summary>
    private static void Sketch(GameDriver drawer, int shift)
    {
        // This line exists only to be wiped by the bin, which asks for confirmation.
        Use(drawer, "penBtn", (10, 10), (400, 700));
        drawer.Tap("clearBtn");
        drawer.TapKey("confirm");
        drawer.Tap(drawer.FindAll("sizeBtn")[^1]);
        // The shift, 0, 30 or 60, makes each turn's picture different, so a canvas left over from
        // the turn before cannot pass for the new one.
        Use(drawer, "penBtn", (60 + shift, 100), (110, 190), (170, 120), (260, 210), (330, 110), (390, 200), (450, 130));
        Use(drawer, "rectangleBtn", (100 + shift, 260), (400, 450));
        Use(drawer, "circleBtn", (180, 480), (330 + shift, 620));
        drawer.Tap(drawer.FindAll("fixedColorBtn")[3]);
        // The point lies inside the rectangle for each shift in use: at 60 its left edge is at
        // 160, still left of 250.
        Use(drawer, "paintBucketBtn", (250, 350));
        Use(drawer, "penBtn", (30, 400), (480, 420));
        drawer.Tap("cancelBtn");

        // Not the undo last: a watcher would show the final picture while two steps are still on their way.
        Use(drawer, "eraserBtn", (200, 240), (230, 300), (300, 330), (320, 400));
    }

    private static void Use(GameDriver drawer, string tool, params (float X, float Y)[] points)
    {
        drawer.Tap(tool);
        drawer.Stroke(points);
    }

    private static void AssertCanvasesMatch(GameDriver drawer, params GameDriver[] watchers)
    {
        var drawn = drawer.Find<DrawCanvas>().draw.GetRenderTexture();
        foreach (var watcher in watchers)
        {
            // Both conditions have to hold in the same check. An empty queue alone may mean that
            // the steps have not arrived yet, and equal pictures alone may come while steps are
            // still waiting.
            watcher.Until(
                () => XGame.RealtimeModel.DrawItemList.Count == 0 && Pictures.Difference(drawn, watcher.RoomPicture()) == 0,
                "the watcher's canvas to equal the drawer's");
        }
    }

    private static void AssertEnding(string banner, AudioKind sound, params GameDriver[] games)
    {
        foreach (var game in games)
        {
            game.Until(() => game.FindAll(banner).Count == 1);
            Assert.Equal(ViewNames.RealtimeView, game.TopScreen);
            // Looks at the last sound started, so nothing else may play between the banner and
            // this check. Comparing by reference relies on the resource being loaded once and
            // shared.
            Assert.Same(game.Get(() => Resources.Require<AudioClip>(sound.AudioType2Path())), game.Devices.Sounds[^1].Clip);
            Pictures.AssertSame(games[0].RoomPicture(), game.RoomPicture());
        }
    }
}
