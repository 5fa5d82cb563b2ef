/*
 * Drives the lobby's forms for starting a custom game, a master topic, a locked room, a room
 * joined by number and a friend's game. Each test gets its own server and a game already in the
 * lobby, and checks both what the screen shows and which requests the traffic recorder saw. Open
 * reaches a form through its tab and button, while Push opens one directly through the UI manager.
 * WatchVideo and DismissDialog handle what comes between a form and its result.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class CreationTests : IDisposable
{
    private readonly TestServer _server = TestServer.Start();
    private readonly Traffic _traffic = new();
    private readonly GameDriver _game;

    /// <summary>
    /// Field initializers run before this body, so the server and the traffic recorder exist when
    /// the game is launched with them.
    /// </summary>
    public CreationTests() => _game = GameDriver.InLobby(_server, _traffic.Options);

    public void Dispose()
    {
        // The game goes first while its server still runs, and the using closes the server even if
        // disposing of the game throws.
        using (_server)
        {
            _game.Dispose();
        }
    }

    [Theory]
    [InlineData("normalBtn", ViewNames.CustomNormalView, 10, ViewNames.DrawView)]
    [InlineData("storyBtn", ViewNames.CustomStoryView, 30, ViewNames.StoryView)]
    public void ACustomGameStartsFromTheTypedWordsAfterAVideo(string tab, string form, int limit, string firstScreen)
    {
        Open(tab, "createBtn", form);
        Assert.Equal($"0/{limit}", _game.TextOf("limitText"));
        _game.SavePicture(form + "-empty");

        // Five characters too many: with a limit of 10, 15 are typed, the counter stops at 10/10,
        // and the first game screen shows the 10 that were kept.
        _game.Type(new string('猫', limit + 5));
        Assert.Equal($"{limit}/{limit}", _game.TextOf("limitText"));
        _game.SavePicture(form + "-full");
        _game.Press(Key.Enter);
        WatchVideo();

        _game.UntilScreen(firstScreen);
        Assert.True(_game.Shows(new string('猫', limit)));
    }

    [Fact]
    public void WithoutAnAcceptedWordAndAWholeVideoTheFormStaysAsItWas()
    {
        Open("normalBtn", "createBtn", ViewNames.CustomNormalView);
        var refused = _game.Text("illegal_word_hint");
        // An empty word and one of blanks get the plain hint, while a forbidden word has its
        // offending part named before the hint. None of the three may get as far as a video.
        foreach (var (word, complaint) in (ValueTuple<string, string>[])[("", refused), ("   ", refused), ("大笨蛋", "笨蛋 " + refused)])
        {
            _game.Fill("inputField", word);
            _game.Tap("watchAdBtn");
            DismissDialog(complaint);
            Assert.Empty(_game.FindAll(StandInTemplates.VideoName));
        }

        _game.Fill("inputField", "飞猪");
        _game.Tap("watchAdBtn");
        // The word is accepted this time, so the unfinished video alone must keep the game from
        // being created, with the word left in the field.
        WatchVideo(toTheEnd: false);
        Assert.Equal((ViewNames.CustomNormalView, "飞猪"), (_game.TopScreen, _game.Find<TextField>().Text));
        Assert.Empty(_traffic.Sent("creategame"));

        // A form that was left must not answer the next form's word check.
        _game.Tap("cancelBtn");
        Open("storyBtn", "createBtn", ViewNames.CustomStoryView);
        _game.Type("月球");
        _game.Press(Key.Enter);
        WatchVideo(toTheEnd: false);
        Assert.False(_game.ShowsKey("advertise_fail"));
        _game.Tap("cancelBtn");
        Open("normalBtn", "createBtn", ViewNames.CustomNormalView);
        // Coming back from the story form, whose limit is 30, the field must be empty and the
        // limit 10 again.
        Assert.Equal(("", "0/10"), (_game.Find<TextField>().Text, _game.TextOf("limitText")));
    }

    [Fact]
    public void AMasterTopicNeedsNoCheckAndCancellingOverTheDrawingLeadsToTheLobby()
    {
        Open("masterBtn", "createBtn", ViewNames.CreateMasterView);
        _game.SavePicture("master-form");
        _game.Tap("cancelBtn");
        Assert.Equal(ViewNames.StartView, _game.TopScreen);

        Open("masterBtn", "createBtn", ViewNames.CreateMasterView);
        _game.Type("   ");
        _game.Press(Key.Enter);
        _game.UntilIdle();
        Assert.True(_game.ShowsKey("illegal_word"));
        Assert.Equal(ViewNames.CreateMasterView, _game.TopScreen);
        // The complaint goes away by itself; waiting for that keeps it from being mistaken for one
        // about the next topic.
        _game.Until(() => !_game.ShowsKey("illegal_word"));
        // The blanks have to go first, or the counter would not read 5/20 for the five characters
        // typed next.
        _game.Fill("input", "");
        _game.Type("海边的黄昏");
        Assert.Equal("5/20", _game.TextOf("limitText"));
        _game.Press(Key.Enter);
        _game.UntilScreen(ViewNames.DrawView);
        Assert.True(_game.Shows("海边的黄昏"));
        Assert.Empty(_traffic.Sent("checkword"));

        // With the drawing screen open beneath the form, cancelling must close both and end in the
        // lobby, unlike the first cancel, which had just the form to close.
        Push(ViewNames.CreateMasterView);
        _game.Tap("cancelBtn");
        _game.UntilScreen(ViewNames.StartView);
        Assert.False(XGame.UIManager.IsOpen(ViewNames.DrawView));
    }

    [Fact]
    public void ACreatedRoomIsLockedWithTheTypedPassword()
    {
        Open("realTimeBtn", "CreateRoom", ViewNames.CreateRoomView);
        _game.SavePicture("create-room");
        _game.Type("芝麻开门");
        _game.Press(Key.Enter);
        _game.UntilScreen(ViewNames.RealtimeView);

        var (friend, roomId) = (_server.NewPlayer(), XGame.GameModel.RoomId);
        // The attempt without a password has to fail before the right one is tried, otherwise the
        // later success would not prove that the room is locked.
        Assert.Throws<WireException>(() => friend.JoinRoom(roomId));
        // The seat is held until the test ends, so the friend is still in the room while its
        // member list is checked for the player.
        using var seat = friend.JoinRoom(roomId, "芝麻开门");
        Assert.Contains(seat.Entry.Info, member => member.User.UserId == _game.UserId);
    }

    [Fact]
    public void JoiningTakesTheNumberOfARoomAndItsPassword()
    {
        using var host = _server.NewPlayer().CreateRoom("1234");
        Open("realTimeBtn", "JoinRoom", ViewNames.JoinRoomView);
        _game.SavePicture("join-room");
        // Nothing typed, a letter among digits, and a number too large for 32 bits are all refused
        // on the form itself, as the check for dispatchroom after the loop confirms.
        foreach (var notANumber in (string[])["", "12a4", "99999999999"])
        {
            Join(notANumber, "");
            Assert.True(_game.ShowsKey("realtime_hint13"));
            // The next round presses Enter again, so the form must first be ready to take it.
            _game.Until(() => _game.CanTap("EnterBtn"));
        }

        Assert.Empty(_traffic.Sent("dispatchroom"));
        Join("7", "");
        DismissDialog(_game.Text($"net_error_{(int)GameErrCode.RoomDontFind}"));
        // The room exists but the password is wrong, so the dialog speaks of the password and the
        // join form stays open for another try.
        Join($"{host.RoomId}", "4321");
        DismissDialog("密码");
        Assert.Equal(ViewNames.JoinRoomView, _game.TopScreen);
        _game.SavePicture("join-room-filled");

        // Blanks around the number are tolerated, so a pasted number with spaces still finds its
        // room.
        Join($" {host.RoomId} ", "1234");
        _game.UntilScreen(ViewNames.RealtimeView);
        // The host's connection hears of the newcomer, which proves the join on the server's side
        // and not just on the player's screen.
        Assert.Equal(_game.UserId, host.Next<SCUserJoin>().User.User.UserId);

        void Join(string number, string password)
        {
            _game.Fill("RoomInput", number);
            _game.Fill("PassWordInput", password);
            _game.Press(Key.Enter);
        }
    }

    [Fact]
    public void TheFriendGameFormListsTheFriendsGamesAndStartsOne()
    {
        var friend = _server.NewPlayer();
        friend.StartGame(EGameMode.GmStory, "朋友的故事");
        // The player follows the friend, which is what later puts the friend's story into the
        // form's list.
        _game.Do(() => XGame.SendCommand<XAddFollowMsgCommand>(friend.User));
        _game.Seconds(3);

        Push(ViewNames.CreateGameView);
        // The lobby is still in its first mode, so the form has the limit of 10 and leaves out the
        // friend's game, which is a story.
        Assert.True(_game.ShowsKey("no_friend_game") && _game.Shows("0/10"));
        _game.SavePicture("friend-game-empty");
        _game.Tap("cancelBtn");
        Assert.Equal(EGameType.Comment, XGame.UserModel.CurCheckRecordType);

        _game.Tap("storyBtn");
        // The same form opened from the story tab lists the friend's story and allows 30
        // characters.
        Push(ViewNames.CreateGameView);
        _game.SavePicture("friend-game-full");
        Assert.Contains("朋友的故事", _game.VisibleTexts());
        Assert.False(_game.ShowsKey("no_friend_game"));
        _game.Fill("input", "月球旅行");
        Assert.Equal("4/30", _game.TextOf("inputHint2"));
        _game.Press(Key.Enter);
        _game.UntilScreen(ViewNames.StoryView);
    }

    private void Open(string tab, string button, string form)
    {
        _game.Choose(tab);
        _game.Tap(button);
        _game.UntilScreen(form);
    }

    /// <summary>
    /// Used where the test has no button to tap for the form. Waiting for idle first keeps the push
    /// from colliding with work still under way.
    /// </summary>
    private void Push(string form)
    {
        _game.UntilIdle();
        _game.Do(() => XGame.UIManager.Push(form));
        _game.UntilScreen(form);
    }

    /// <summary>
    /// The video comes up some time after the form is sent, so its object is awaited before it is
    /// played or, with toTheEnd false, closed early.
    /// </summary>
    private void WatchVideo(bool toTheEnd = true)
    {
        _game.Until(() => _game.FindAll(StandInTemplates.VideoName).Count > 0);
        _game.WatchVideo(toTheEnd);
    }

    /// <summary>
    /// The text needs to contain the saying, not equal it, so callers may pass just the telling
    /// part, such as the word for password.
    /// </summary>
    private void DismissDialog(string saying)
    {
        _game.UntilScreen(ViewNames.PopUpView);
        Assert.Contains(saying, _game.Find<XPopUpView>().contentText.Text);
        _game.Tap("centerBtn");
    }
}
