using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Msg;
using Tindaro.Server;

namespace Tindaro.Harness;

/// <summary>A websocket proxy in front of a server's live rooms, which can tell whether anything is still on its way.</summary>
/// <remarks>
/// Whatever the game sends is followed by a ping of the proxy's own to the server, whose answer comes after all that the
/// server sent before it; whatever reaches the game is followed by a websocket ping, whose pong the game sends only once
/// it has handed over all that came before. So a frame that waits until <see cref="IsBusy"/> is false sees the same
/// room whatever the machine's speed.
/// </remarks>
internal sealed class RoomProxy : IDisposable
{
    private const uint BlankLine = 0x0D0A0D0A;
    private const string Upgraded = "HTTP/1.1 101";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _ended = new();
    private readonly int _serverPort;
    private readonly Func<byte[], Link, Task<byte[][]?>> _pass;
    private readonly List<Link> _links = [];
    private int _accepted;

    /// <param name="pass">Turns each message of the server into those that the client gets; null breaks the connection.</param>
    public RoomProxy(int serverPort, Func<byte[], Link, Task<byte[][]?>> pass)
    {
        (_serverPort, _pass) = (serverPort, pass);
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>How many connections have come in so far.</summary>
    public int Accepted => Volatile.Read(ref _accepted);

    /// <summary>Whether a message is on its way that no delay of the peer holds.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_links)
            {
                return _links.Exists(link => link.IsBusy);
            }
        }
    }

    /// <summary>Whether a connection has come in whose handshake is not through, which may be one that the game gave up.</summary>
    public bool IsOpening
    {
        get
        {
            lock (_links)
            {
                return _links.Exists(link => link.IsOpening);
            }
        }
    }

    /// <summary>What each connection is waiting for, to tell when it never settles.</summary>
    public string Describe()
    {
        lock (_links)
        {
            return _links.Count == 0 ? "no connection" : string.Join("; ", _links.Select(link => link.Describe()));
        }
    }

    /// <summary>How many messages the game has sent over its newest connection that is open.</summary>
    public long? ReadFromGame
    {
        get
        {
            lock (_links)
            {
                return _links.FindLast(link => !link.IsOpening)?.ReadFromGame;
            }
        }
    }

    /// <summary>Asks the server to answer, over each connection, once it has sent all that is due, for instance after its clock moved.</summary>
    public void CatchUp()
    {
        lock (_links)
        {
            _links.ForEach(link => _ = link.PingServerAsync());
        }
    }

    public void Dispose()
    {
        _ended.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            var client = await _listener.AcceptTcpClientAsync(_ended.Token);
            var link = new Link(this);
            lock (_links)
            {
                _links.Add(link);
                _accepted++;
            }

            _ = ServeAsync(client, link);
        }
    }

    private async Task ServeAsync(TcpClient client, Link link)
    {
        try
        {
            using var near = client;
            using var far = new TcpClient { NoDelay = near.NoDelay = true };
            await far.ConnectAsync(IPAddress.Loopback, _serverPort, _ended.Token);
            var (game, server) = (near.GetStream(), far.GetStream());
            await CopyHandshakeAsync(game, server);
            if (!Encoding.ASCII.GetString(await CopyHandshakeAsync(server, game)).StartsWith(Upgraded, StringComparison.Ordinal))
            {
                // A refusal is no room, and its body is for the game to read in its own time.
                Forget(link);
                await Task.WhenAny(server.CopyToAsync(game, _ended.Token), game.CopyToAsync(server, _ended.Token));
                return;
            }

            using var room = WebSocket.CreateFromStream(server, new WebSocketCreationOptions());
            await link.OpenAsync(new GameSocket(game), room);
            await Task.WhenAny(link.PumpFromGameAsync(_ended.Token), link.PumpToGameAsync(_pass, _ended.Token));
        }
        catch (Exception error) when (error is IOException or SocketException or WebSocketException or OperationCanceledException
            or ObjectDisposedException or InvalidDataException)
        {
            // Either side went away.
        }
        finally
        {
            Forget(link);
        }
    }

    private void Forget(Link link)
    {
        lock (_links)
        {
            _links.Remove(link);
        }
    }

    // Read byte by byte, since the first frame may follow at once.
    private async Task<byte[]> CopyHandshakeAsync(Stream from, Stream to)
    {
        List<byte> head = [];
        var next = new byte[1];
        for (var lastFour = 0u; lastFour != BlankLine; lastFour = lastFour << 8 | next[0])
        {
            await from.ReadExactlyAsync(next, _ended.Token);
            head.Add(next[0]);
        }

        await to.WriteAsync(head.ToArray(), _ended.Token);
        return [.. head];
    }

    /// <summary>One connection of the game, through the proxy to the server.</summary>
    internal sealed class Link(RoomProxy proxy)
    {
        private static readonly byte[] s_serverPing = RoomFrame.Encode((int)ECSRoomMsg.CsPing, new CSPing());

        private readonly Lock _gate = new();
        private readonly SemaphoreSlim _toRoom = new(1);

        // Whose pings the server has yet to answer, in order: true for the proxy's own.
        private readonly Queue<bool> _pingers = [];
        private GameSocket? _game;
        private WebSocket? _room;
        private int _ownPingsOut;
        private int _inHand;
        private long _pingsToGame;
        private long _pongsFromGame;
        private long _readFromGame;
        private bool _isHeld;

        public long ReadFromGame
        {
            get
            {
                lock (_gate)
                {
                    return _readFromGame;
                }
            }
        }

        /// <summary>Set while the peer holds a message of the server for a later frame, and with it all that follows.</summary>
        public bool IsHeld
        {
            get
            {
                lock (_gate)
                {
                    return _isHeld;
                }
            }

            set
            {
                lock (_gate)
                {
                    _isHeld = value;
                }
            }
        }

        public bool IsBusy
        {
            get
            {
                lock (_gate)
                {
                    return _pongsFromGame < _pingsToGame || (!_isHeld && (_ownPingsOut > 0 || _inHand > 0));
                }
            }
        }

        public bool IsOpening
        {
            get
            {
                lock (_gate)
                {
                    return _game is null;
                }
            }
        }

        public string Describe()
        {
            lock (_gate)
            {
                return $"{(_game is null ? "opening" : "open")}, {_readFromGame} read from the game, {_pingsToGame - _pongsFromGame} pings to"
                    + $" the game and {_ownPingsOut} to the server unanswered, {_inHand} in hand{(_isHeld ? ", held" : "")}";
            }
        }

        /// <summary>Starts passing messages, once the game has said that its end is open.</summary>
        public async Task OpenAsync(GameSocket game, WebSocket room)
        {
            game.Ponged += number =>
            {
                lock (_gate)
                {
                    _pongsFromGame = Math.Max(_pongsFromGame, number);
                }
            };
            long number;
            lock (_gate)
            {
                (_game, _room, number) = (game, room, ++_pingsToGame);
            }

            await WritePingAsync(number);
        }

        public async Task PingServerAsync()
        {
            lock (_gate)
            {
                if (_room is null)
                {
                    return;
                }

                _ownPingsOut++;
            }

            await SendToRoomAsync(s_serverPing, isOwnPing: true, CancellationToken.None);
        }

        public async Task PumpFromGameAsync(CancellationToken ended)
        {
            while (await _game!.ReadMessageAsync(ended) is { } message)
            {
                lock (_gate)
                {
                    _ownPingsOut++;
                    _readFromGame++;
                }

                await SendToRoomAsync(message, isOwnPing: false, ended);
                await SendToRoomAsync(s_serverPing, isOwnPing: true, ended);
            }
        }

        public async Task PumpToGameAsync(Func<byte[], Link, Task<byte[][]?>> pass, CancellationToken ended)
        {
            await foreach (var message in _room!.ReadMessagesAsync(ended))
            {
                lock (_gate)
                {
                    _inHand++;
                    if (RoomFrame.Decode(message)?.FunctionId == (int)ESCRoomMsg.ScPing && _pingers.TryDequeue(out var isOwn) && isOwn)
                    {
                        (_ownPingsOut, _inHand) = (_ownPingsOut - 1, _inHand - 1);
                        continue;
                    }
                }

                if (await pass(message, this) is not { } passed)
                {
                    return;
                }

                foreach (var bytes in passed)
                {
                    await _game!.WriteAsync(GameSocket.Binary, bytes, ended);
                }

                if (passed.Length > 0)
                {
                    await PingGameAsync();
                }

                lock (_gate)
                {
                    _inHand--;
                }
            }
        }

        private async Task SendToRoomAsync(byte[] message, bool isOwnPing, CancellationToken ended)
        {
            await _toRoom.WaitAsync(ended);
            try
            {
                lock (_gate)
                {
                    if (isOwnPing || RoomFrame.Decode(message)?.FunctionId == (int)ECSRoomMsg.CsPing)
                    {
                        _pingers.Enqueue(isOwnPing);
                    }
                }

                await _room!.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, ended);
            }
            catch (Exception error) when (error is WebSocketException or ObjectDisposedException or OperationCanceledException)
            {
                // The connection has ended, and nothing more is on its way.
            }
            finally
            {
                _toRoom.Release();
            }
        }

        private async Task PingGameAsync()
        {
            long number;
            lock (_gate)
            {
                number = ++_pingsToGame;
            }

            await WritePingAsync(number);
        }

        private async Task WritePingAsync(long number)
        {
            var payload = new byte[sizeof(long)];
            BinaryPrimitives.WriteInt64BigEndian(payload, number);
            await _game!.WriteAsync(GameSocket.Ping, payload, proxy._ended.Token);
        }
    }
}
