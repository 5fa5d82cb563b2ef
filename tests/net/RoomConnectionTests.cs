/*
 * Checks the life of a room connection: dispatch, entry, frames, heartbeat, loss and replacement.
 * Knock brings a test to the point where the peer has received the join request, and EnterRoom
 * goes on until the player is seated. The peer's socket runs in real time, so tests wait with
 * Until or CatchUp before they assert, while Pass moves the stage's clock by hand. Endings that
 * show a dialog go through ConfirmIntoTheLobby, which also checks that mask and client are gone.
 */
using Msg;
using Entry = Tindaro.Game.XDispatchRoomMsgCommand.PlayRealtimeType;
using Link = Tindaro.Tests.ScriptedPeer.Link;

namespace Tindaro.Tests;

public sealed class RoomConnectionTests : IDisposable
{
    private readonly NetStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SplitJoinedAndLongFramesAllArriveAndBadOnesCostOnlyThemselves()
    {
        var link = _game.EnterRoom();
        var longWord = new string('x', 70_000);
        // The long frame is cut after 5 bytes, inside its header, and again at 65537, in the
        // middle of the four-byte count that starts at 65535.
        link.Send([.. Hint("one"), .. Hint("two"), .. Hint(longWord)[..5]]);
        link.Send(Hint(longWord)[5..65537]);
        link.Send(Hint(longWord)[65537..]);
        // Flag 22 (hex 16) makes the header unreadable, so the rest of that message is lost with
        // it. In the next message the frames are well formed: a body that does not parse and a
        // response to the unknown request 9 are logged, and the hint behind them still arrives.
        link.Send([.. Convert.FromHexString("000A0016000000001000"), .. Hint("behind a bad flag")]);
        link.Send([.. Convert.FromHexString("000C000000000000300A0A05" + "0008020000000009"), .. Hint("behind a bad body")]);
        _game.CatchUp(link);

        Assert.Equal(["one", "two", longWord, "behind a bad body"], _game.Events.Select(raised => raised.Value));
        Assert.Contains("bad message flag 22", _game.LogText);
        Assert.Contains("<Socket.XRoomMiddleware> Decode Socket Msg err : System.IO.InvalidDataException: bad message flag", _game.LogText);
        Assert.Contains("<Socket.XRoomMiddleware> OnRawResponse has Google.Protobuf.InvalidProtocolBufferException: ", _game.LogText);
        Assert.Contains("reqId : 9 don't impl", _game.LogText);

        _game.Ask<XCSMateGuestWordMsgCommand>(longWord);
        _game.Until(() => link.Received(ECSRoomMsg.CsMateGuestWord).Count == 1);
        Assert.Equal(longWord, Wire.Parse<CSMateGuestWord>(link.Received(ECSRoomMsg.CsMateGuestWord)[0]).Word);

        static byte[] Hint(string word) => Link.Frame(ESCRoomMsg.ScUpdateWord, new SCUpdateWord { Word = word });
    }

    [Fact]
    public void TheFourthBeatWithoutAnAnswerEndsTheConnection()
    {
        var link = _game.EnterRoom();
        // Beats fall every 4 seconds. The answer after 8 seconds restarts the count, so 12, 16 and
        // 20 are the first three unanswered beats, 23 brings none and 24 is the fourth. Without
        // the answer the connection would end at 16.
        Pass(4, 4);
        link.Send(ESCRoomMsg.ScPing, new SCPing());
        _game.CatchUp(link);
        Pass(3, 1, 4, 4, 3);
        Assert.Equal("RealtimeView", _game.Screens);

        Pass(1);
        Assert.Equal("RealtimeView PopUpView", _game.Screens);
        _game.Until(() => link.HasEnded && _game.LogText.Contains("网络中断"));
        Assert.Equal(6, link.Received(ECSRoomMsg.CsPing).Count);
        ConfirmIntoTheLobby();
    }

    [Fact]
    public void AServerThatAnswersPingsButNeverSeatsThePlayerIsGivenUp()
    {
        var link = _game.Knock();
        Pass(4, 4);
        link.Send(ESCRoomMsg.ScPing, new SCPing());
        _game.CatchUp(link);
        // Only one beat has gone unanswered since the ping, so the heartbeat cannot be the cause:
        // a player without a seat is given up after 12 seconds however alive the server is.
        Pass(4);
        Assert.Equal(("StartView PopUpView", false), (_game.Screens, _game.IsMasked));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void ALostConnectionLeadsToTheLobbyWithoutReconnecting(bool isSeated, bool isPolite)
    {
        var link = isSeated ? _game.EnterRoom() : _game.Knock();
        (isPolite ? (Action)link.Close : link.Break)();
        _game.Until(() => _game.LogText.Contains("网络中断"));
        Assert.Equal(Texts.Get("unable_access_server"), _game.DialogText);
        ConfirmIntoTheLobby();
        // A connection that was once open is not retried, unlike one that is refused at the start.
        Assert.Single(_game.Peer.Links);
    }

    [Fact]
    public void ARoomServerThatRefusesIsTriedOnceMoreAndNoMaskStays()
    {
        _game.Peer.RefusesSockets = true;
        _game.Peer.Answer(new RespDispatchRoom { Url = _game.Peer.RoomAddress });
        _game.Ask<XDispatchRoomMsgCommand>(0, Entry.QuickStart);
        _game.Until(() => _game.LogText.Contains("网络中断"));
        Assert.Equal(2, _game.Peer.Links.Count);
        // Refused attempts are listed in Links too. Their targets differ, so the second try does
        // not reuse the signed address of the first.
        Assert.Distinct(_game.Peer.Links.Select(link => link.Target));
        ConfirmIntoTheLobby();
    }

    [Fact]
    public void ARoomThatWasLeftOrReplacedIsHeardNoMore()
    {
        var left = _game.EnterRoom();
        // Sent without waiting, so that the message can reach the game around the time it leaves.
        // Handled late, it would open DrawView over the lobby.
        left.Send(ESCRoomMsg.ScBeginDrawOnMaster, new SCBeginDrawOnMaster());
        _game.Do(() =>
        {
            XGame.SendCommand<XCSUserLeaveMsgCommand>();
            ScreenFlow.ShowLobby();
        });
        var replaced = _game.EnterRoom();
        // Entering again without leaving first makes the new connection replace the old one, which
        // must then be closed.
        var current = _game.EnterRoom();
        _game.Until(() => left.HasEnded && replaced.HasEnded);
        _game.CatchUp(current);

        Assert.Single(left.Received(ECSRoomMsg.CsUserLeave));
        Assert.Equal("RealtimeView", _game.Screens);
        Assert.DoesNotContain("<UI>Push : DrawView", _game.LogText);
    }

    [Fact]
    public void TwoDispatchesInFlightKeepTheirOwnValuesAndShareOneEntry()
    {
        var release = new TaskCompletionSource();
        var address = new RespDispatchRoom { Url = _game.Peer.RoomAddress };
        // Answers are used in the order they are scripted: the first dispatch is answered at once,
        // the second only after release. Each link must still open with the password of its own
        // command.
        _game.Peer.Answer(address);
        _game.Peer.Answer("dispatchroom", new ScriptedPeer.Reply(200, ScriptedPeer.Encode(address)) { After = release.Task });
        _game.WaitsForNetwork = false;
        _game.Do(() =>
        {
            XGame.SendCommand<XDispatchRoomMsgCommand>(0, Entry.CreateRoom, "first");
            XGame.SendCommand<XDispatchRoomMsgCommand>(12, Entry.JoinRoom, "second");
        });
        Assert.Equal("first", Wire.Parse<CSCreateRoom>(FirstFrameOfLink(0)).Pwd);
        release.SetResult();
        var join = new CSJoinRoom { RoomId = 12, Pwd = "second", ResolutionRatio = 5120770, Version = 3 };
        Assert.Equal(join, Wire.Parse<CSJoinRoom>(FirstFrameOfLink(1)));

        _game.Peer.Links.Last().Send(ESCRoomMsg.ScJoinRoom, new SCJoinRoom { RoomId = 12 });
        _game.Until(() => _game.Screens == "RealtimeView");
        Assert.False(_game.IsMasked);

        byte[] FirstFrameOfLink(int index)
        {
            // A link is listed before its first frame has arrived, so both are waited for.
            _game.Until(() => _game.Peer.Links.ElementAtOrDefault(index)?.Frames.IsEmpty == false);
            return _game.Peer.Links.ElementAt(index).Frames.First().Body;
        }
    }

    /// <summary>
    /// The same 804 that has no text of its own as an HTTP status means a wrong password when the
    /// room server sends it.
    /// </summary>
    [Theory]
    [InlineData(804, "房间密码不对")]
    [InlineData(400, "网络错误  400  why")]
    public void APlayerWhoIsTurnedAwayStaysWhereTheyWereWithNoConnection(int code, string text)
    {
        var link = _game.Knock();
        link.Send(ESCRoomMsg.ScError, new Common { ErrCode = code, ErrMsg = "why" });
        _game.Until(() => link.HasEnded);
        Assert.Equal(text, _game.DialogText);
        ConfirmIntoTheLobby();
    }

    [Fact]
    public void AnEntryThatNamesThePlayerAsDrawerEndsInTheLobby()
    {
        var link = _game.Knock();
        // The stage's own id as drawer turns the entry into a refusal without a dialog: the link
        // ends and only the lobby is left.
        link.Send(ESCRoomMsg.ScJoinClassic, new SCJoinClassic { CurrentDrawUserId = NetStage.OwnId, Timestamp = long.MaxValue });
        _game.Until(() => link.HasEnded);
        Assert.Equal(("StartView", false), (_game.Screens, _game.IsMasked));
    }

    /// <summary>
    /// Frames run after each step, so a beat falls due at its own time; one jump by the sum would
    /// not give the same beats.
    /// </summary>
    private void Pass(params int[] steps) => Array.ForEach(steps, seconds =>
    {
        _game.WallClock.Now += TimeSpan.FromSeconds(seconds);
        _game.Frames(3);
    });

    private void ConfirmIntoTheLobby()
    {
        _game.Tap("centerBtn");
        _game.Settle();
        Assert.Equal(("StartView", false), (_game.Screens, _game.IsMasked));
        Assert.Null(XGame.NetManager.RoomClient);
    }
}
