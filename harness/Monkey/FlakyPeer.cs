using System.Net;
using Google.Protobuf;
using Msg;
using Tindaro.Game;
using Tindaro.Server;

namespace Tindaro.Harness;

/// <summary>Stands between a game and its server and, while it is told to, drops, delays, refuses and garbles what passes.</summary>
internal sealed class FlakyPeer : IDisposable
{
    private static readonly int[] s_statuses =
    [
        204, 302, 503,
        .. Enum.GetValues<ErrCode>().Cast<int>().Concat(Enum.GetValues<GameErrCode>().Cast<int>()).Where(status => status > 200),
    ];

    private readonly Uri _server;
    private readonly Dice _httpDice;
    private readonly Dice _roomDice;

    // Pictures load side by side, in whatever order the threads take them, so they must not take the services' throws.
    private readonly Dice _pictureDice;
    private readonly Action<string> _note;
    private readonly RoomProxy _rooms;
    private readonly List<(int Frame, TaskCompletionSource Due, RoomProxy.Link? Room)> _held = [];
    private int _frame;
    private volatile Temper _http = Temper.Calm;
    private volatile Temper _room = Temper.Calm;
    private volatile bool _demandsUpdate;

    public FlakyPeer(TestServer server, Dice dice, Action<string> note)
    {
        (_server, _httpDice, _roomDice, _pictureDice, _note) = (new Uri(server.Address), dice.Split(), dice.Split(), dice.Split(), note);
        _rooms = new RoomProxy(_server.Port, PassFrameAsync);
    }

    /// <summary>How many HTTP answers wait for a later frame.</summary>
    public int HeldRequests
    {
        get
        {
            lock (_held)
            {
                return _held.Count(held => held.Room is null);
            }
        }
    }

    /// <summary>The live rooms' connections, whose messages the peer passes on.</summary>
    public RoomProxy Rooms => _rooms;

    public HttpMessageHandler Wrap(HttpMessageHandler inner) => new Handler(this) { InnerHandler = inner };

    /// <summary>Begins a spell in which some kinds of fault befall the services, the rooms, both or neither.</summary>
    public void Misbehave(Dice dice)
    {
        (_http, _room) = (Temper.Any(dice), Temper.Any(dice));
        _note($"the services are {_http}, the rooms {_room}");
    }

    public void Behave() => _http = _room = Temper.Calm;

    /// <summary>Delays count in the game's frames, so that they cost no real time.</summary>
    public void OnFrame()
    {
        lock (_held)
        {
            _frame++;
            _held.RemoveAll(held => held.Frame <= _frame && Release(held));
        }
    }

    /// <summary>Lets go of what was held for a game that has ended.</summary>
    public void ReleaseAll()
    {
        lock (_held)
        {
            _held.RemoveAll(Release);
        }
    }

    public void Dispose() => _rooms.Dispose();

    private static ByteArrayContent Content(byte[] message) => new StringContent(Convert.ToBase64String(message));

    /// <summary>Marks a room's connection as busy again before its message moves on.</summary>
    private static bool Release((int Frame, TaskCompletionSource Due, RoomProxy.Link? Room) held)
    {
        held.Room?.IsHeld = false;
        return held.Due.TrySetResult();
    }

    private Task HoldAsync(Dice dice, RoomProxy.Link? room = null)
    {
        lock (_held)
        {
            room?.IsHeld = true;
            _held.Add((_frame + dice.Pick(3, 20, 90, 400), new(TaskCreationOptions.RunContinuationsAsynchronously), room));
            return _held[^1].Due.Task;
        }
    }

    private async Task<HttpResponseMessage> AnswerAsync(HttpRequestMessage request, Func<Task<HttpResponseMessage>> forward)
    {
        // A garbled address must not lead out of this machine.
        if (request.RequestUri!.Authority != _server.Authority)
        {
            throw new HttpRequestException("No such host.");
        }

        var (operation, isService) = (request.RequestUri.Segments[^1], request.Method == HttpMethod.Post);
        var dice = isService ? _httpDice : _pictureDice;
        var fault = _http.NextFault(dice);
        var status = dice.Pick(s_statuses);
        _note($"  {operation} {fault} {(fault == PeerFault.Refused ? status : "")}");

        // Half of the failures come after the server has done what it was asked.
        var answer = fault is PeerFault.Dropped or PeerFault.Refused && dice.OneIn(2) ? new HttpResponseMessage() : await forward();
        var body = await answer.Content.ReadAsByteArrayAsync();
        var message = isService && answer.IsSuccessStatusCode ? Read(operation, body) : null;
        switch (fault)
        {
            case PeerFault.Dropped:
                throw new HttpRequestException("The connection broke.");
            case PeerFault.Refused:
                _demandsUpdate |= status == (int)ErrCode.SysAppUpdate;
                return new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(dice.Text()) };
            case PeerFault.WrongBytes:
                answer.Content = message is null || dice.OneIn(4)
                    ? new ByteArrayContent(new Garbler(dice).Spoil(body))
                    : Content(new Garbler(dice).Spoil(message.ToByteArray()));
                return answer;
            case PeerFault.WrongFields when message is not null:
                _note($"    {new Garbler(dice).Spoil(message)}");
                break;
            case PeerFault.WrongHeader:
                var header = dice.Pick(XNetHeader.Timestamp, XNetHeader.Timestamp, XNetHeader.Uid, XNetHeader.Token);
                answer.Headers.Remove(header);
                answer.Headers.TryAddWithoutValidation(header, dice.Pick("", "x y", "0", $"{int.MaxValue}", $"{int.MinValue}"));
                break;
            case PeerFault.Delayed:
                await HoldAsync(dice);
                break;
        }

        answer.Content = message is null ? new ByteArrayContent(body) : Content(message.ToByteArray());
        return answer;
    }

    /// <summary>A room's socket meets its faults in the proxy, once it is open.</summary>
    private Task<HttpResponseMessage> OpenRoomAsync(HttpRequestMessage request, Func<Task<HttpResponseMessage>> forward) =>
        request.RequestUri!.Host == _server.Host && request.RequestUri.Port == _rooms.Port
            ? forward()
            : Task.FromException<HttpResponseMessage>(new HttpRequestException("No such host."));

    private IMessage Read(string operation, byte[] body)
    {
        var message = Garbler.Parse("Resp" + operation, Convert.FromBase64String(System.Text.Encoding.ASCII.GetString(body)));
        if (message is RespDispatchRoom { Url.Length: > 0 } dispatch)
        {
            dispatch.Url = new UriBuilder(dispatch.Url) { Port = _rooms.Port }.Uri.AbsoluteUri;
        }
        else if (message is RespCheckVersion version && _demandsUpdate)
        {
            (version.NeedUpdate, _demandsUpdate) = (true, false);
        }

        return message;
    }

    /// <summary>What the game gets in place of a frame from its room; null breaks the connection.</summary>
    private async Task<byte[][]?> PassFrameAsync(byte[] bytes, RoomProxy.Link link)
    {
        var (dice, garbler, frame) = (_roomDice, new Garbler(_roomDice), RoomFrame.Decode(bytes)!.Value);
        var kind = (ESCRoomMsg)frame.FunctionId;
        var fault = _room.NextFault(dice);
        _note($"  {kind} {fault}");
        switch (fault)
        {
            case PeerFault.Dropped:
                return dice.OneIn(3) ? null : [];
            case PeerFault.Refused:
                return [Encode(ESCRoomMsg.ScError, new Common { ErrCode = dice.Pick(s_statuses), ErrMsg = dice.Text() })];
            case PeerFault.WrongBytes:
                return [garbler.Spoil(bytes)];
            case PeerFault.WrongFields:
                return [Encode(kind, garbler.Spoil(Notice(kind, frame.Body)))];
            case PeerFault.WrongHeader:
                var uncalledFor = dice.Pick(Enum.GetValues<ESCRoomMsg>()[1..]);
                return [bytes, dice.OneIn(4) ? bytes : Encode(uncalledFor, garbler.Spoil(Notice(uncalledFor, [])))];
            case PeerFault.Delayed:
                await HoldAsync(dice, link);
                break;
        }

        return [bytes];

        static IMessage Notice(ESCRoomMsg kind, byte[] body) =>
            Garbler.Parse(kind == ESCRoomMsg.ScError ? nameof(Common) : $"{kind}", body);

        byte[] Encode(ESCRoomMsg kind, IMessage notice)
        {
            _note($"    {kind} {notice}");
            return RoomFrame.Encode((int)kind, notice);
        }
    }

    /// <param name="OneIn">One in how many messages suffers; 0 for none.</param>
    /// <param name="Only">The one kind of fault, or null for all of them.</param>
    private sealed record Temper(int OneIn, PeerFault? Only)
    {
        public static Temper Calm { get; } = new(0, null);

        public static Temper Any(Dice dice) => new(
            dice.Pick(0, 12, 5, 3, 2, 1),
            dice.OneIn(3) ? null : dice.Pick(Enum.GetValues<PeerFault>(), fault => fault == PeerFault.WrongFields ? 3 : 1));

        public PeerFault? NextFault(Dice dice) =>
            OneIn > 0 && dice.OneIn(OneIn) ? Only ?? dice.Pick(Enum.GetValues<PeerFault>()) : null;
    }

    private sealed class Handler(FlakyPeer peer) : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri!.Scheme is "ws" or "wss"
                ? peer.OpenRoomAsync(request, () => base.SendAsync(request, cancellationToken))
                : peer.AnswerAsync(request, () => base.SendAsync(request, cancellationToken));
    }
}
