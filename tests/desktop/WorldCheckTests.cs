/*
 * Stops a real test server and puts a scripted listener, or nothing, at its address, to see what
 * GivenServer's guarded network then does. Both tests reach the real server first, so that a later
 * failure comes from the change at the address. Connect tries a room's socket through a whole
 * stage, while Reach sends one plain HTTP request. The nested Listener speaks just enough HTTP
 * over raw TCP to record request lines and to answer or hang up.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tindaro.Desktop;
using Tindaro.Server;

namespace Tindaro.Tests;

/// <summary>What a game's network does with a connection to its server's address once another world, or nobody, is there.</summary>
public sealed class WorldCheckTests : IDisposable
{
    private const string OtherWorld = "0123456789abcdef0123456789abcdef";

    private readonly TestServer _server = TestServer.Start(samples: false);
    private readonly GivenServer _game;
    private readonly Uri _address;

    public WorldCheckTests()
    {
        // Kept for the whole test, because the listeners bind this same port once the server has
        // stopped.
        _address = new Uri(_server.Address);
        _game = new GivenServer(_address);
    }

    /// <summary>
    /// What is found at the address after the stop; the theory's switch turns each value into a
    /// listener, or into none.
    /// </summary>
    public enum Stranger
    {
        Nobody,
        HangsUp,
        AnotherWorld,
        NoWorld,
    }

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void ARoomsSocketReachesOnlyAServerOfTheWorldAndFailsAsAnUnreachableOneDoesElsewhere()
    {
        var player = _server.NewPlayer();
        using var stage = new Stage(new StageOptions { WrapHttp = _game.Guard });
        Assert.Equal("opened", Connect(stage, player.RoomAddress()));

        // Both failing attempts use this one address, so their outcomes can be compared as text.
        var room = player.RoomAddress();
        _server.Stop();
        string refused;
        // The block ends before the plain stage connects, which frees the port, so that the second
        // attempt meets nobody.
        using (var stranger = new Listener(_address.Port, AnotherWorldsAnswer))
        {
            refused = Connect(stage, room);
            // Assert.All passes on an empty list, so this shows that the stranger was asked at
            // all. The next line then shows that it saw identity requests only, and no request for
            // the room.
            Assert.NotEmpty(stranger.Requests);
            Assert.All(stranger.Requests, request => Assert.Equal($"GET {LocalServer.IdentityPath} HTTP/1.1", request));
        }

        // As the room's socket failed before this check, where nobody listens and nothing stands in between.
        using (var plain = new Stage())
        {
            Assert.Equal(Connect(plain, room), refused);
        }

        // Equal outcomes alone could also be two sockets that opened or closed.
        Assert.StartsWith("failed: ", refused);
        _server.Restart();
        Assert.Equal("opened", Connect(stage, player.RoomAddress()));
    }

    /// <summary>
    /// The four cases share one kind of error and differ only in how the message starts. Silence
    /// counts as unreachable, while a 404 on the identity path counts as another world.
    /// </summary>
    [Theory]
    [InlineData(Stranger.Nobody, "cannot be reached")]
    [InlineData(Stranger.HangsUp, "cannot be reached")]
    [InlineData(Stranger.AnotherWorld, "serves another world")]
    [InlineData(Stranger.NoWorld, "serves another world")]
    public void AServerThatCannotBeReachedAndOneOfAnotherWorldAreToldApart(Stranger stranger, string told)
    {
        Reach(_address);
        _server.Stop();
        // A using declaration accepts null, so the case of nobody needs no object.
        using var listener = stranger switch
        {
            Stranger.Nobody => null,
            Stranger.HangsUp => new Listener(_address.Port, _ => null),
            Stranger.AnotherWorld => new Listener(_address.Port, AnotherWorldsAnswer),
            _ => new Listener(_address.Port, _ => "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"),
        };

        var error = Assert.Throws<HttpRequestException>(() => Reach(_address));
        Assert.Equal(HttpRequestError.ConnectionError, error.HttpRequestError);
        Assert.StartsWith($"{_address} {told}.", error.Message);
    }

    /// <summary>
    /// Null makes the listener hang up on anything but the identity request. The space after the
    /// path keeps a longer path from matching. The text is ASCII, so its 32 characters are also the
    /// 32 bytes that Content-Length promises.
    /// </summary>
    private static string? AnotherWorldsAnswer(string request) =>
        request.StartsWith($"GET {LocalServer.IdentityPath} ", StringComparison.Ordinal)
        ? $"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {OtherWorld.Length}\r\nConnection: close\r\n\r\n{OtherWorld}"
        : null;

    /// <summary>Opens a socket to a room through the stage's network, and tells how that went.</summary>
    private static string Connect(Stage stage, Uri room)
    {
        string? outcome = null;
        // The handlers are attached before Connect, so no event can come too early for them.
        stage.Do(() =>
        {
            var socket = new WebSocketConnection(room.AbsoluteUri);
            socket.Opened += () =>
            {
                // Closing the socket may raise Closed next, but that handler assigns with ??=, so
                // the outcome stays "opened".
                outcome = "opened";
                socket.Close();
            };
            socket.Failed += error => outcome ??= $"failed: {error}";
            socket.Closed += code => outcome ??= $"closed: {code}";
            socket.Connect();
        });
        stage.Until(() => outcome is not null);
        return outcome!;
    }

    private string Reach(Uri address)
    {
        // Without a proxy, the machine's own settings cannot send the request elsewhere. GetResult
        // throws the HttpRequestException itself, not an AggregateException around it, as
        // Assert.Throws needs.
        using var http = new HttpClient(_game.Guard(new SocketsHttpHandler { UseProxy = false }));
        return http.GetStringAsync(new Uri(address, LocalServer.IdentityPath)).GetAwaiter().GetResult();
    }

    /// <summary>A server on a loopback port that notes the first line of each request and answers as it is told, or hangs up.</summary>
    private sealed class Listener : IDisposable
    {
        private readonly TcpListener _listener;
        private readonly Func<string, string?> _answer;
        private readonly ConcurrentQueue<string> _requests = [];
        private readonly Task _serving;

        public Listener(int port, Func<string, string?> answer)
        {
            _answer = answer;
            _listener = new TcpListener(IPAddress.Loopback, port);
            _listener.Start();
            _serving = Task.Run(ServeAsync);
        }

        public List<string> Requests => [.. _requests];

        public void Dispose()
        {
            // Stopping makes the pending accept throw, which ends the loop; the wait then lasts
            // until the serving task is done.
            _listener.Stop();
            _serving.Wait();
        }

        private async Task ServeAsync()
        {
            while (true)
            {
                TcpClient client;
                try
                {
                    client = await _listener.AcceptTcpClientAsync();
                }
                catch (Exception error) when (error is SocketException or ObjectDisposedException)
                {
                    return;
                }

                using (client)
                {
                    // Awaited before the next accept, so connections are served one at a time.
                    await AnswerAsync(client.GetStream());
                }
            }
        }

        private async Task AnswerAsync(NetworkStream stream)
        {
            try
            {
                // The reader leaves the stream open, since closing the connection is up to the
                // using in ServeAsync.
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                // A connection closed before its first line is noted as an empty request.
                var request = await reader.ReadLineAsync() ?? "";
                _requests.Enqueue(request);
                // Reads the headers up to the blank line; closing a socket with unread input can
                // reset it and lose the answer.
                while (await reader.ReadLineAsync() is { Length: > 0 })
                {
                }

                if (_answer(request) is { } answer)
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
                }
            }
            catch (IOException)
            {
                // The game went away first.
            }
        }
    }
}
