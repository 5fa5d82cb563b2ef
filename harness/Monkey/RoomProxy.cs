using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;

namespace Tindaro.Harness;

/// <summary>A websocket proxy in front of a server's live rooms.</summary>
internal sealed class RoomProxy : IDisposable
{
    private const uint BlankLine = 0x0D0A0D0A;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _ended = new();
    private readonly int _serverPort;
    private readonly Func<byte[], Task<byte[][]?>> _pass;

    /// <param name="pass">Turns each message of the server into those that the client gets; null breaks the connection.</param>
    public RoomProxy(int serverPort, Func<byte[], Task<byte[][]?>> pass)
    {
        (_serverPort, _pass) = (serverPort, pass);
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Dispose()
    {
        _ended.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            _ = ServeAsync(await _listener.AcceptTcpClientAsync(_ended.Token));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var near = client;
        using var far = new TcpClient { NoDelay = near.NoDelay = true };
        await far.ConnectAsync(IPAddress.Loopback, _serverPort, _ended.Token);
        await CopyHandshakeAsync(near.GetStream(), far.GetStream());
        await CopyHandshakeAsync(far.GetStream(), near.GetStream());
        using var game = WebSocket.CreateFromStream(near.GetStream(), new WebSocketCreationOptions { IsServer = true });
        using var room = WebSocket.CreateFromStream(far.GetStream(), new WebSocketCreationOptions());
        await Task.WhenAny(PumpAsync(game, room, message => Task.FromResult<byte[][]?>([message])), PumpAsync(room, game, _pass));
    }

    // Read byte by byte, since the first frame may follow at once.
    private async Task CopyHandshakeAsync(Stream from, Stream to)
    {
        List<byte> head = [];
        var next = new byte[1];
        for (var lastFour = 0u; lastFour != BlankLine; lastFour = lastFour << 8 | next[0])
        {
            await from.ReadExactlyAsync(next, _ended.Token);
            head.Add(next[0]);
        }

        await to.WriteAsync(head.ToArray(), _ended.Token);
    }

    private async Task PumpAsync(WebSocket from, WebSocket to, Func<byte[], Task<byte[][]?>> pass)
    {
        await foreach (var message in from.ReadMessagesAsync(_ended.Token))
        {
            if (await pass(message) is not { } passed)
            {
                return;
            }

            foreach (var bytes in passed)
            {
                await to.SendAsync(bytes, WebSocketMessageType.Binary, endOfMessage: true, _ended.Token);
            }
        }
    }
}
