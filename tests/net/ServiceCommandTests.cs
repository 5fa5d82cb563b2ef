/*
 * Checks the commands that talk to the HTTP service, from login through playing, submitting and
 * listing to entering a live room. A test queues answers on the stage's ScriptedPeer, runs a
 * command inside the game and then compares models, screens, events and the requests that the peer
 * received. An operation with no queued answer gets an empty message with status 200, which
 * several tests rely on. The last test swaps the peer for a real TestServer to show that both ends
 * speak the same protocol.
 */
using Kestrom;
using Msg;
using Reply = Tindaro.Tests.ScriptedPeer.Reply;

namespace Tindaro.Tests;

public sealed class ServiceCommandTests : IDisposable
{
    private readonly NetStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A null in the second column means that no sync request may be sent. That holds when the
    /// server already has the store's address, and also for "local_3", a picture the store must not
    /// overwrite.
    /// </summary>
    [Theory]
    [InlineData("https://old/face", "https://store/face")]
    [InlineData("https://store/face", null)]
    [InlineData("local_3", null)]
    public void ALoginHandsAChangedStoreAvatarToTheServer(string avatar, string? synced)
    {
        var succeeded = false;
        XGame.UserModel.m_taptapAvatarUrl = "https://store/face";
        _game.Peer.Answer(new RespLoginByTapTap { User = new UserInfo { UserId = "new", AvatarUrl = avatar } });
        _game.Do(() => XLoginByTapTapCommand.Send("{}", () => succeeded = true, null));
        _game.Settle();
        Assert.Equal((true, "new", false), (succeeded, XGame.UserModel.User.UserId, _game.IsMasked));
        // SingleOrDefault also fails the test if the avatar is sent twice.
        Assert.Equal(synced, _game.Peer.Received<ReqSyncUserInfo>().SingleOrDefault()?.AvatarUrl);
    }

    /// <summary>
    /// Status 200 comes with an empty body, which parses as an answer without a user. It must take
    /// the same path as the refusal with 401: one call of the error callback, no success, and no
    /// dialog over the start screen.
    /// </summary>
    [Theory]
    [InlineData(401)]
    [InlineData(200)]
    public void ATokenLoginThatIsRefusedOrBringsNoUserFailsQuietly(int status)
    {
        List<string> calls = [];
        _game.Peer.Answer("loginbytoken", new Reply(status));
        _game.Do(() => XLoginByTokenMsgCommand.Send("token", () => calls.Add("success"), () => calls.Add("error")));
        _game.Settle();
        Assert.Equal(["error"], calls);
        Assert.Equal(("StartView", false), (_game.Screens, _game.IsMasked));
    }

    [Fact]
    public void FollowsInFlightKeepTheirOwnPlayersAndShortAnswersFillWhatTheyCan()
    {
        _game.Peer.Answer(new RespCheckFollow { Status = { true, true, false } });
        _game.Peer.Answer(new RespFanAndLike { Fans = { 1, 2 }, Likes = { 3 } });
        // Sent without waiting for its answer, so the next follow goes out while this one is
        // pending. If the commands shared one field for the player, "b" would replace "a" and the
        // list below would lack "a".
        _game.Do(() => XGame.SendCommand<XAddFollowMsgCommand>(new UserInfo { UserId = "a" }));
        _game.Ask<XAddFollowMsgCommand>(new UserInfo { UserId = "b" });
        _game.Ask<XCheckFollowMsgCommand>(new List<string> { "b", "c", "d", "e" });
        _game.Ask<XFanAndLikeMsgCommand>(new List<string> { "a", "b" });
        // Three statuses answer four ids. "b" is true but already listed, "c" is added, "d" is
        // false, and "e" has no status and is left out.
        Assert.Equal(["a", "b", "c"], XGame.UserModel.FollowList.Select(user => user.UserId));
        // Two fan counts but one like count came back, so "a" gets (1, 3), while "b" lacks its
        // half and gets no entry.
        Assert.Equal(new("a", (1, 3)), Assert.Single(XGame.UserModel.PlayerFanAndLikeDict));
    }

    /// <summary>
    /// Round 0 opens the choice of a word above the drawing screen, round 3 the guessing screen and
    /// round 2 the drawing screen. The answer carries the word each time, but it is handed to the
    /// view just in round 2, where the player has to draw it.
    /// </summary>
    [Theory]
    [InlineData(0, "DrawView SelectView", null)]
    [InlineData(3, "GuessView", null)]
    [InlineData(2, "DrawView", "猫")]
    public void TheTurnNumberChoosesTheScreen(int round, string screens, string? word)
    {
        _game.Peer.Answer(new RespJoin { GameId = "game", Round = round, Data = new RecordItem { Word = "猫" } });
        _game.Ask<XJoinMsgCommand>();
        Assert.Equal((screens, round), (_game.Screens, XGame.GameModel.Round));
        Assert.Equal(word, _game.Find<NetStage.EmptyView>().Bundle.GetString(BundleKeys.Word));
    }

    /// <summary>
    /// Covers three starting points: a review from the start screen, a join with nothing open, and
    /// a join from an invitation.
    /// </summary>
    [Fact]
    public void AGameOfAModeWithoutAScreenNeverLeavesTheStackEmpty()
    {
        _game.Peer.Answer(new RespReview { Mode = EGameMode.GmRealtime });
        _game.Ask<XReviewCommand>("game");
        Assert.Equal("StartView", _game.Screens);

        // Empties the stack, so the StartView found below must have been opened by the join
        // itself.
        _game.Do(XGame.UIManager.PopAll);
        _game.Peer.Answer(new RespJoinTargetGame { Mode = EGameMode.GmDrawMaster });
        _game.Ask<XJoinTargetGameMsgCommand>("game");
        Assert.Equal("StartView", _game.Screens);

        _game.Do(() => XGame.UIManager.Push(ViewNames.InvitedView));
        _game.Peer.Answer(new RespJoinTargetGame { Mode = EGameMode.GmDrawMaster });
        _game.Ask<XJoinTargetGameMsgCommand>("other");
        // With screens already open, the join leaves them alone but still records the game's id.
        Assert.Equal(("StartView InvitedView", "other"), (_game.Screens, XGame.GameModel.GameId));
    }

    [Fact]
    public void AGameThatCannotBeJoinedCanBeWatched()
    {
        _game.Peer.Answer(new RespJoinTargetGame { State = EJoinGameState.StateWait });
        _game.Ask<XJoinTargetGameMsgCommand>("busy");
        Assert.Equal(Texts.Get("share_wait_content"), _game.DialogText);
        // The dialog's right button turns the failed join into a review of the same game, as the
        // id in the request shows.
        _game.Tap("rightBtn");
        _game.Settle();
        Assert.Equal(("ReplayView", "busy"), (_game.Screens, _game.Peer.Received<ReqReview>().Single().GameId));
    }

    [Fact]
    public void ACreatedGameStartsItsDrawingAFrameAfterItsScreenOpens()
    {
        // The chained assignment gives the test the very list that the model holds, so it can
        // later tell a refilled list from a new one.
        var offered = XGame.GameModel.Words = new List<Word> { new() { Id = "1", Word_ = "狗" }, new() { Id = "2", Word_ = "鱼" } };
        _game.Peer.Answer(new RespCreateGame { GameId = "game", Content = "猫" });
        _game.Do(() => XGame.SendCommand<XCreateGameMsgCommand>("猫"));
        // Waits just until the screen is up, since the check that follows must run before the next
        // frame.
        _game.Until(() => _game.Screens == "DrawView");
        Assert.Empty(_game.Events);
        // Lets the delayed StartDraw through. Raised together with the opening, it would have
        // shown up in the empty list above.
        _game.Frames();
        Assert.Equal([(GameEvents.StartDraw, null)], _game.Events);
        // The two offered words were replaced by the chosen one inside the same list, so code that
        // kept a reference sees the change.
        Assert.Same(offered, XGame.GameModel.Words);
        Assert.Equal(new Word { Word_ = "猫" }, offered.Single());
    }

    [Fact]
    public void EverySubmissionReportsFailureAndThenSuccessOnASecondTry()
    {
        SubmitTwice<XPushDrawMsgCommand>("pushdraw", new Draw(), "picture");
        SubmitTwice<XPushMasterMsgCommand>("pushmaster", new Draw(), "picture");
        SubmitTwice<XPushStoryMsgCommand>("pushstory", "line", new Draw { Version = 1 }, "picture");
        SubmitTwice<XPushWordCommand>("pushword", "guess");
        // The story goes in with Version 1 and goes out with Version 3 and a ResolutionRatio, so
        // the command sets both. The second try must send exactly the same as the first.
        var story = new ReqPushStory { Word = "line", Draw = new Draw { Version = 3, ResolutionRatio = 5120770 }, Pic = "picture" };
        Assert.Equal([story, story], _game.Peer.Received<ReqPushStory>());

        // The one queued reply is a 500. It is used up by the first try, so the second finds an
        // empty queue and gets the default 200. The tap in between dismisses the dialog that the
        // failure leaves on screen.
        void SubmitTwice<T>(string operation, params object[] body)
            where T : XCommand, new()
        {
            _game.Events.Clear();
            _game.Peer.Answer(operation, new Reply(500));
            _game.Ask<T>(body);
            _game.Tap("centerBtn");
            _game.Ask<T>(body);
            Assert.Equal([(GameEvents.SubmitAnswered, false), (GameEvents.SubmitAnswered, true)], _game.Events);
        }
    }

    [Fact]
    public void PagesMergeByGameIdAndAnEmptyOneEndsTheList()
    {
        // The second page repeats "a" with a round of 4 instead of 3, and the third is empty.
        GameInfo[][] pages = [[Game("a", 3), Game("b", 7), Game("c", 6)], [Game("d", 1), Game("a", 4)], []];
        foreach (var (number, page) in pages.Index())
        {
            _game.Peer.Answer(new RespGames { Datas = { page } });
            _game.Peer.Answer(new RespCollectGames { Datas = { page } });
            // Set anew before each command, because a command may change it, as the final value
            // shows.
            XGame.UserModel.CurPage = number;
            _game.Ask<XGamesMsgCommand>(EGameMode.GmStory, EGameType.Comment);
            XGame.UserModel.CurPage = number;
            _game.Ask<XCollectGamesMsgCommand>(EGameMode.GmDrawMaster, number);
        }

        // Stories end up sorted by falling round: 7, 6, 4, 1. The collection below keeps the order
        // of first appearance, with "a" updated where it stood.
        Assert.Equal([Game("b", 7), Game("c", 6), Game("a", 4), Game("d", 1)], XGame.UserModel.StoryRecordDict[EGameType.Comment]);
        Assert.Equal([Game("a", 4), Game("b", 7), Game("c", 6), Game("d", 1)], XGame.UserModel.MasterCollectList);
        // The empty page 2 puts CurPage back to 1. Four events fit two commands on two filled
        // pages, the empty page raising none.
        Assert.Equal((1, 4), (XGame.UserModel.CurPage, _game.Events.Count));

        static GameInfo Game(string id, int round) => new() { GameId = id, Round = round };
    }

    [Fact]
    public void TheLocalServerUnderstandsTheClientFromLoginToALiveRoom()
    {
        using var server = TestServer.Start();
        // Gives the client the server's time, so that the two agree on the moment.
        _game.WallClock.Now = server.Clock.GetUtcNow();
        // From here on requests go to the real server and no longer to the scripted peer.
        _game.Do(() => XGame.NetManager.CreateHttpClient(server.Address, XGame.ConfigModel.GameKey, XGame.ConfigModel.Channel));
        _game.Ask<XLoginByGuestMsgCommand>();
        var userId = XGame.UserModel.User.UserId;
        _game.Ask<XLoginByGuestMsgCommand>();
        // A second guest login must find the same account instead of making a new one.
        Assert.Equal(userId, XGame.UserModel.User.UserId);

        _game.Ask<XCreateGameMsgCommand>("小猫");
        var drawn = (ReqPushDraw)WirePlayer.Submission("", EGameMode.GmNormal, 0);
        _game.Ask<XPushDrawMsgCommand>(drawn.Draw, drawn.Pic);
        Assert.Contains((GameEvents.SubmitAnswered, true), _game.Events);

        using var host = server.NewPlayer("房主").CreateRoom("密码");
        _game.Ask<XDispatchRoomMsgCommand>(host.RoomId, XDispatchRoomMsgCommand.PlayRealtimeType.JoinRoom, "密码");
        // The mask covers the game while it enters the room, so a guess has to wait until it is
        // lifted.
        _game.Until(() => !_game.IsMasked);
        _game.Ask<XCSMateGuestWordMsgCommand>("你好");
        // The server sends the guess back as a chat line. Only its end is compared, because the
        // player's name comes before it.
        _game.Until(() => XGame.RealtimeModel.ChatLog[^1].EndsWith("：你好"));
        Assert.Equal(("RealtimeView", 2), (_game.Screens, XGame.RealtimeModel.RoommateList.Count));
    }
}
