/*
 * Checks that a game link on the clipboard is noticed when the window regains focus or the player
 * logs in, and that other text is left alone. A link is the mark followed by a bracketed id and
 * share type; Link builds one, and Paste puts text on the clipboard before it refocuses the
 * driver. Two signs tell the outcomes apart: a link that was taken empties the clipboard, while
 * text that was not taken stays there and leaves the screen as it was. Further tests cover what
 * following a link must first give up, such as a turn or a live room.
 */
using System.Text.RegularExpressions;
using Msg;

namespace Tindaro.Tests;

public sealed class ShareLinkTests : SocialTest
{
    [Fact]
    public void AnotherWindowFollowsASharedLinkButTheSharersOwnDoesNot()
    {
        using var friend = GameDriver.InLobby(Server);
        var gameId = Server.NewPlayer().StartGame(EGameMode.GmDrawMaster);
        Game.Do(() => XGame.SendCommand<XScreenShotCommand>(gameId, ShareType.Watch));
        Settle(Game);
        var link = Game.Devices.ClipboardText;
        Assert.True(Game.Shows(link));
        Game.SavePicture("share-sheet");
        Tap(StandInTemplates.CloseShareName);
        Refocus(Game);
        // Focus returns twice, so the sharer's own link must still be recognised the second time.
        // It also has to stay on the clipboard, ready to be pasted elsewhere.
        Refocus(Game);
        Assert.Equal((ViewNames.StartView, link), (Game.TopScreen, Game.Devices.ClipboardText));

        Paste(friend, link);
        Assert.Equal((ViewNames.MasterReplayView, gameId), (friend.TopScreen, XGame.GameModel.GameId));
        // The friend's client has used the link up, so a later refocus does not open the same game
        // again.
        Assert.Empty(friend.Devices.ClipboardText);
    }

    [Fact]
    public void TheShareSheetOfAnOverlongGameIdStillLeadsBack()
    {
        // An id of 3000 characters must not break the sheet: the full id reaches the clipboard and
        // the close button still works.
        var gameId = new string('猫', 3000);
        Game.Do(() => XGame.SendCommand<XScreenShotCommand>(gameId, ShareType.Play));
        Settle(Game);
        Game.SavePicture("share-sheet-long");
        Assert.Contains(gameId, Game.Devices.ClipboardText, StringComparison.Ordinal);

        Tap(StandInTemplates.CloseShareName);
        Assert.Equal(ViewNames.StartView, Game.TopScreen);
    }

    [Fact]
    public void ALinkCopiedBeforeTheLaunchIsFollowedAfterTheLogin()
    {
        var gameId = Server.NewPlayer().StartGame(EGameMode.GmDrawMaster);
        using var late = GameDriver.Launch(Server);
        // The text is set before the start screen is reached, so no change of focus announces it
        // later; the login itself has to lead to the check.
        late.Devices.ClipboardText = Link(gameId, "Watch");
        late.ReachStartScreen();
        late.LogIn();
        late.UntilScreen(ViewNames.MasterReplayView);
    }

    [Fact]
    public void TheShareTypeIsReadByNameOrNumberAndATurnInProgressIsGivenUp()
    {
        var host = Server.NewPlayer();
        (string Type, string Screen)[] cases =
        [
            ("Play", ViewNames.GuessView), ("1", ViewNames.ReplayView), ("0", ViewNames.GuessView), ("7", ViewNames.StartView),
            ("watch", ViewNames.GuessView), ("Watch", ViewNames.ReplayView), ("Play, Watch", ViewNames.GuessView),
            (" Watch ", ViewNames.GuessView),
        ];
        // In the cases above, 0 and 1 act as Play and Watch. Names must match exactly, and one
        // that does not falls back to the guessing screen. The 7 is accepted as a number but opens
        // no game, so the lobby remains.
        string? previous = null;
        foreach (var (type, screen) in cases)
        {
            var gameId = host.StartGame();
            Paste(Game, Link(gameId, type));
            Assert.True(XGame.UIManager.IsOpen(screen), type);
            if (previous is not null)
            {
                // Another player can take the earlier game's turn once the new link has been
                // followed, which shows that the client let go of it.
                Server.NewPlayer().PlayTurn(previous);
            }

            previous = gameId;
        }

        var refused = Game.Devices.LogLines
            .Select(line => Regex.Match(line.Message, "^<ERROR>.*]:分享类型转换失败(.*)\n$"))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value);
        // Three texts are logged as refused. The 7 is not among them, because it does convert to a
        // number.
        Assert.Equal(["watch", "Play, Watch", " Watch "], refused);
    }

    [Fact]
    public void FollowingALinkLeavesTheLiveRoom()
    {
        var host = Server.NewPlayer();
        var gameId = host.StartGame(EGameMode.GmDrawMaster);
        using var seat = host.CreateRoom();
        Game.Do(() => XGame.SendCommand<XDispatchRoomMsgCommand>(seat.RoomId, XDispatchRoomMsgCommand.PlayRealtimeType.JoinRoom));
        Game.UntilScreen(ViewNames.RealtimeView);

        Paste(Game, Link(gameId, "Watch"));
        // Waits until the host's connection is told that a player left, so the departure is seen
        // by the room and not just by the client.
        seat.Next<SCUserLeave>();
        Game.Seconds(2);
        Assert.Equal((ViewNames.MasterReplayView, null), (Game.TopScreen, XGame.NetManager.RoomClient));
    }

    [Fact]
    public void ALoginAfterARefusedTokenAddsNoSecondWatcher()
    {
        var watcher = XPing.Instance;
        Game.LogInAgainAfterARefusedToken();

        // The instance from before the second login must be the sole one found. A watcher added by
        // each login would fail here.
        Assert.Same(watcher, Assert.Single(Game.FindAll<XPing>()));
        var gameId = Server.NewPlayer().StartGame(EGameMode.GmDrawMaster);
        Paste(Game, Link(gameId, "Watch"));
        Assert.Equal(ViewNames.MasterReplayView, Game.TopScreen);
    }

    [Fact]
    public void AClipboardThatCannotBeReadIsNoLink()
    {
        Game.Devices.ClipboardText = null!;
        Refocus(Game);
        Assert.Equal(ViewNames.StartView, Game.TopScreen);
    }

    [Fact]
    public void TextsThatAreNoLinkAreLeftAlone()
    {
        // The search screen is opened first because a text wrongly taken for a link would lead
        // away from it, which could go unnoticed in the lobby.
        Tap("searchBtn");
        // The texts miss the form in different ways: no mark, one field, empty fields split by a
        // line break, unclosed brackets. The padded one is a proper link made one character longer
        // than the limit.
        string[] texts =
        [
            "", "[a][Watch]", GameLink.Mark, GameLink.Mark + "[a]", GameLink.Mark + "[]\n[]", GameLink.Mark + new string('[', 480),
            Link("a", "Watch").PadRight(GameLink.MaxLength + 1), new string(']', 2_000_000), "{0}{\0\ud800",
        ];
        foreach (var text in texts)
        {
            Paste(Game, text);
            Assert.Equal((ViewNames.SearchView, text), (Game.TopScreen, Game.Devices.ClipboardText));
        }
    }

    [Fact]
    public void AHostileLinkEndsInTheLobby()
    {
        // These have the form of a link, so they are taken and the clipboard is emptied, but their
        // ids or types lead to no game.
        string[] links =
        [
            Link("nothing", "Watch"), Link("{0}{", "{1}}"), Link("../../x?' OR 1=1", "Play"), Link("\ud800\0", "99999999999999999999"),
            Link(new string('长', 470), "Play, Watch"), Link(" ", " "), Link("a", "-1"),
        ];
        foreach (var link in links)
        {
            Paste(Game, link);
            // Some of the links bring up a message and others do not, so the button is tapped just
            // when there is one. Either way the player must end in the lobby.
            if (Game.TopScreen == ViewNames.PopUpView)
            {
                Tap("centerBtn");
            }

            Assert.Equal((ViewNames.StartView, ""), (Game.TopScreen, Game.Devices.ClipboardText));
        }
    }

    /// <summary>
    /// Link("a", "Watch") gives the mark followed by "[a][Watch]". Nothing is escaped, which lets
    /// the tests pass brackets and control characters through.
    /// </summary>
    private static string Link(string gameId, string type) => $"{GameLink.Mark}[{gameId}][{type}]";

    private static void Paste(GameDriver game, string text)
    {
        // The text has to be in place before the focus returns, since that is the moment when the
        // client looks at the clipboard.
        game.Devices.ClipboardText = text;
        Refocus(game);
    }
}
