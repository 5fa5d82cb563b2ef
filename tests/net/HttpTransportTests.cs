/*
 * Checks the HTTP side of the networking: the headers and signature of a request, the queue,
 * timeouts and retries, the handling of answers, and what reaches the log. Most tests run real
 * commands through NetStage against its scripted peer and inspect the recorded Posts, the dialog,
 * the mask and the events. Where the order of calls or a transport failure matters, an XHttpClient
 * is built by hand on one of the small transports at the end of the class. Those call the handler
 * before Post returns, so the first answer is handled inside the Do that sent the request.
 */
using Kestrom;
using Msg;
using Reply = Tindaro.Tests.ScriptedPeer.Reply;

namespace Tindaro.Tests;

public sealed class HttpTransportTests : IDisposable
{
    private const string Token = "secret-token";

    private readonly NetStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RequestsAreSignedWithTheIdentityThatAnAnswerGranted()
    {
        // An id without a token and a timestamp that is no number must both be ignored: the next
        // request is still anonymous and TimeDiff stays 0. The second answer is a 500, yet its
        // identity and clock count.
        _game.Peer.Answer("ping", new Reply(200) { Headers = [("X-UID", "half"), ("X-TIMESTAMP", "soon")] });
        _game.Peer.Answer("ping", new Reply(500) { Headers = [("X-UID", "42"), ("X-TOKEN", Token), ("X-TIMESTAMP", "+1799999970")] });
        _game.Ask<XPingMsgCommand>();
        Assert.Equal(0, XGame.UserModel.TimeDiff);
        _game.Ask<XPingMsgCommand>();
        XNetHeader.SetLan("zh-Hans");
        _game.Ask<XSearchUserMsgCommand>("安");

        // Element 1 is the ping sent after the half identity arrived, the last post the search
        // sent after the full one.
        var (anonymous, known) = (_game.Peer.Posts.ElementAt(1), _game.Peer.Posts.Last());
        Assert.Equal($"/key/channel/{Application.Version}/gamesvr/ping", anonymous.Path);
        Assert.Equal(["X-NONCE", "X-TS", "X-SIGN", "X-LAN"], anonymous.Headers.Select(header => header.Name));
        Assert.Equal((null, "", "en"), (anonymous.ContentType, anonymous.Body, anonymous.Header("X-LAN")));
        Assert.Equal(XUtil.MD5Encrypt(anonymous.Header("X-NONCE") + "1800000000"), anonymous.Header("X-SIGN"));

        Assert.EndsWith("/socialsvr/searchuser", known.Path);
        Assert.Equal(["X-NONCE", "X-TS", "X-UID", "X-TOKEN", "X-SIGN", "X-LAN"], known.Headers.Select(header => header.Name));
        Assert.Equal(("application/text", "CgPlrok=", "zh-Hans"), (known.ContentType, known.Body, known.Header("X-LAN")));
        Assert.Matches("^[0-9a-f]{32}$", known.Header("X-NONCE"));
        // The signature is the MD5 of nonce, timestamp, user id and token joined without
        // separators; an anonymous request leaves out the last two. TimeDiff is 1800000000 -
        // 1799999970 = 30, but the signed time is still the local clock's.
        Assert.Equal(XUtil.MD5Encrypt($"{known.Header("X-NONCE")}180000000042{Token}"), known.Header("X-SIGN"));
        Assert.Equal((Token, 30), (ProtectedStore.Get("X-TOKEN"), XGame.UserModel.TimeDiff));
    }

    [Fact]
    public void RequestsGoOneAtATimeInSendingOrderUnderOneMask()
    {
        var release = new TaskCompletionSource();
        // The first answer is held back until release is set, which keeps the other two requests
        // queued. The stage must not wait for the network meanwhile, as that answer cannot come
        // yet.
        _game.Peer.Answer("ping", new Reply(200) { After = release.Task });
        _game.WaitsForNetwork = false;
        _game.Do(() =>
        {
            XGame.SendCommand<XPingMsgCommand>();
            XGame.SendCommand<XGameNoticeMsgCommand>();
            XGame.SendCommand<XShopsMsgCommand>();
        });
        _game.Until(() => !_game.Peer.Posts.IsEmpty);
        _game.Seconds(1);
        // After a second of frames only the ping has been posted, so the others wait for its
        // answer and not merely for a later frame.
        Assert.Equal((1, 1, true), (_game.Peer.Posts.Count, Web.Pending, _game.IsMasked));

        release.SetResult();
        _game.Until(() => !_game.IsMasked);
        Assert.Equal(["ping", "gamenotice", "shops"], _game.Peer.Posts.Select(post => post.Operation));
    }

    [Fact]
    public void ARequestThatTimesOutFailsWithStatusZeroAndFreesTheQueue()
    {
        Assert.Equal(30, XGame.NetManager.HttpClient!.TimeOutSeconds);
        // The task behind this answer never completes, so only the shortened timeout can end the
        // request. The usual 30 seconds are restored before the shops request, which would
        // otherwise race against 0.05 seconds.
        XGame.NetManager.HttpClient.TimeOutSeconds = 0.05;
        _game.Peer.Answer("ping", new Reply(200) { After = new TaskCompletionSource().Task });
        _game.Ask<XPingMsgCommand>();
        Assert.Equal((Texts.Get("error_code_is") + "0    ", false), (_game.DialogText, _game.IsMasked));

        XGame.NetManager.HttpClient.TimeOutSeconds = 30;
        _game.Ask<XShopsMsgCommand>();
        Assert.Equal([GameEvents.UpdateShop], _game.Events.Select(raised => raised.Name));
    }

    /// <summary>
    /// The first body is not Base64 at all; the second decodes as Base64 but not as a message. Both
    /// come with status 200, so the failure has to arise from reading the body.
    /// </summary>
    [Theory]
    [InlineData("<html>not base64</html>")]
    [InlineData("CgX/")]
    public void AnUnreadableAnswerIsAFailure(string body)
    {
        _game.Peer.Answer("shops", new Reply(200, body));
        _game.Ask<XShopsMsgCommand>();
        Assert.Contains(NetErrorCode.BadAnswerText, _game.DialogText);
        Assert.False(_game.IsMasked);
        Assert.Empty(_game.Events);
    }

    [Fact]
    public void ATransportThatReportsNothingIsTriedThreeTimesWithFreshSignatures()
    {
        var transport = new MuteTransport();
        var client = new XHttpClient("http://nowhere", transport, new XHttpMiddleware());
        _game.Do(() => client.Send(new XHttpRequest("gamesvr/ping", [], new ReqPing(), new XPingMsgCommand())));
        _game.Settle();
        Assert.Equal(3, transport.Signatures.Count);
        // The stage's clock stands still, so the timestamp is the same in each try and only a new
        // nonce can make the signatures differ.
        Assert.Distinct(transport.Signatures);
        Assert.EndsWith("-1    NetError", _game.DialogText);
    }

    [Fact]
    public void TheAnswerToAReplacedClientIsDropped()
    {
        _game.Do(() =>
        {
            XGame.SendCommand<XGameNoticeMsgCommand>();
            // The client is replaced in the same step that sent the notice request, before its
            // answer can be handled. A notice answer raises RefreshNotice even when it fails, so
            // its absence from Events shows that the answer was dropped. The slash added to the
            // address must not double in the path.
            XGame.NetManager.CreateHttpClient(_game.Peer.Address + "/", "key", "other");
        });
        _game.Ask<XPingMsgCommand>();
        Assert.Equal([GameEvents.PingSuccess], _game.Events.Select(raised => raised.Name));
        Assert.Contains(_game.Peer.Posts, post => post.Path.StartsWith("/key/other/"));
    }

    [Fact]
    public void WithoutAClientNoMaskStaysAndALoginEndsAsFailed()
    {
        using var early = new NetStage(hasHttpClient: false);
        var failed = false;
        early.Ask<XShopsMsgCommand>();
        // The last argument is the failure callback. It must run even though no request can be
        // sent, or the login would wait for an answer that never comes.
        early.Do(() => XLoginByTokenMsgCommand.Send(Token, null, () => failed = true));
        Assert.Equal((true, false, ViewNames.StartView), (failed, early.IsMasked, early.Screens));
    }

    [Fact]
    public void NoCredentialReachesTheLogAtAnyLevel()
    {
        // The ampersand in the id shows that the room address escapes it as %26; unescaped, it
        // would split the query in two.
        var user = new UserInfo { UserId = "a&b", Name = "logged-name", AvatarUrl = "local_2" };
        var answer = ScriptedPeer.Encode(new RespLoginByToken { User = user, HeaderToken = Token });
        _game.Peer.Answer("loginbytoken", new Reply(200, answer) { Headers = [("X-UID", "a&b"), ("X-TOKEN", Token)] });
        _game.Peer.Answer("loginbytaptap", new Reply(500));
        _game.Do(() =>
        {
            XLog.OpenLog(XLog.LogType.All);
            // Each token in this test begins with "secret-", the one granted by the answer
            // included, so a single search of the log covers them.
            XLoginByTokenMsgCommand.Send("secret-saved", null, null);
            XLoginByTapTapCommand.Send("secret-store", null, null);
        });
        var link = _game.EnterRoom();
        link.Break();
        // Waiting for the dialog brings the lines written about the lost connection into the log
        // before it is searched.
        _game.Until(() => _game.DialogText.Length > 0);

        Assert.Matches(@"/room/\w+/taptap/[^/]+/\?X-UID=a%26b&X-NONCE=\w{32}&X-TS=1800000000&X-SIGN=\w{32}$", link.Target);
        // These two lines prove that the log did record the login and the room address; without
        // them an empty log would pass the checks below.
        Assert.Contains("logged-name", _game.LogText);
        Assert.Contains(_game.Peer.RoomAddress + "/Pellorin", _game.LogText);
        Assert.DoesNotContain("secret-", _game.LogText);
        Assert.DoesNotContain(link.Target[^32..], _game.LogText);
    }

    [Fact]
    public void AnAnswerTakesItsIdentityAndItsClockBeforeItIsRead()
    {
        var middleware = new RecordingMiddleware();
        var answer = new XHttpResp(500, [], new Dictionary<string, string> { ["X-TIMESTAMP"] = "7", ["X-UID"] = "42", ["X-TOKEN"] = Token });
        var client = new XHttpClient("http://nowhere", new AnsweringTransport(answer), middleware);
        _game.Do(() => client.Send(new XHttpRequest("gamesvr/ping", [], new ReqPing(), new XPingMsgCommand())));
        // The order is the point: a handler that sends a new request from OnResponse already finds
        // the new token and clock in place.
        Assert.Equal(["token " + Token, "timestamp 7", "response 500"], middleware.Calls);
    }

    [Fact]
    public void AnAnswerWhoseHandlingBreaksIsAnErrorLineThatFailsTheStepAndIsSilentWithTheLogClosed()
    {
        var transport = new AnsweringTransport(new XHttpResp(200, [], null));
        var client = new XHttpClient("http://nowhere", transport, new RecordingMiddleware { Breaks = true });
        // Run twice: with the log open, the error line makes Do throw a StageException; with it
        // closed, the same failure must neither throw nor leave a line.
        void Send() => _game.Do(() => client.Send(new XHttpRequest("gamesvr/ping", [], new ReqPing(), new XPingMsgCommand())));

        var failure = Assert.Throws<StageException>(Send);
        Assert.Contains("Http.Msg OnHandle has err : System.InvalidOperationException: broken", failure.Message);
        var line = _game.Devices.LogLines.Last();
        Assert.Equal(LogChannel.Error, line.Channel);
        Assert.Matches(@"^<ERROR>-.*\]:Http\.Msg OnHandle has err : System\.InvalidOperationException: broken", line.Message);

        _game.Do(() => XLog.CloseLog(XLog.LogType.All));
        // The error line of the first run is still in the list and would fail the check for
        // silence.
        _game.Devices.LogLines.Clear();
        Send();
        Assert.Empty(_game.Devices.LogLines);
    }

    private sealed class AnsweringTransport(IHttpResp answer) : Game.IHttp
    {
        public void Post(string url, IHttpReq request, Action<IHttpResp?> handler) => handler(answer);
    }

    private sealed class RecordingMiddleware : IHttpMiddleware
    {
        public List<string> Calls { get; } = [];

        public bool Breaks { get; init; }

        public byte[] OnRequest(IHttpRequest request) => [];

        /// <summary>
        /// The throw sits inside the argument, so a breaking response leaves no entry in Calls.
        /// </summary>
        public void OnResponse(IHttpRequest request, int code, byte[]? msg) =>
            Calls.Add(Breaks ? throw new InvalidOperationException("broken") : $"response {code}");

        public void OnTimestamp(int timestamp) => Calls.Add($"timestamp {timestamp}");

        public void OnToken(string token) => Calls.Add($"token {token}");
    }

    private sealed class MuteTransport : Game.IHttp
    {
        public List<string> Signatures { get; } = [];

        public void Post(string url, IHttpReq request, Action<IHttpResp?> handler)
        {
            // Asking for the headers on each Post is what exposes a signature reused between
            // tries.
            Signatures.Add(request.GetHeader()["X-SIGN"]);
            handler(null);
        }
    }
}
