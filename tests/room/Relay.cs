using System.Net;
using System.Net.Sockets;

namespace Tindaro.Tests;

/// <summary>A line to a test server that can go dead without either end being told.</summary>
internal sealed class Relay : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _ended = new();
    private volatile bool _isDead;

    public Relay(TestServer server)
    {
        _listener.Start();
        _ = Task.Run(() => AcceptAsync(new Uri(server.Address).Port));
    }

    /// <summary>The options with which a game reaches its server through this line.</summary>
    public StageOptions Options => new()
    {
        Settings = new Dictionary<string, string?>
        {
            [XConfigModel.DevelopmentServerSetting] = $"http://{_listener.LocalEndpoint}",
            [XConfigModel.ProductionServerSetting] = $"http://{_listener.LocalEndpoint}",
        },
    };

    /// <summary>While set, whatever is sent in either direction is lost.</summary>
    public bool IsDead
    {
        get => _isDead;
        set => _isDead = value;
    }

    public void Dispose()
    {
        _ended.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync(int port)
    {
        while (true)
        {
            _ = ServeAsync(await _listener.AcceptTcpClientAsync(_ended.Token), port);
        }
    }

    private async Task ServeAsync(TcpClient client, int port)
    {
        using var near = client;
        using var far = new TcpClient { NoDelay = near.NoDelay = true };
        await far.ConnectAsync(IPAddress.Loopback, port, _ended.Token);
        await Task.WhenAny(PumpAsync(near.GetStream(), far.GetStream()), PumpAsync(far.GetStream(), near.GetStream()));
    }

    private async Task PumpAsync(Stream from, Stream to)
    {
        var buffer = new byte[4096];
        while (await from.ReadAsync(buffer, _ended.Token) is > 0 and var count)
        {
            await to.WriteAsync(buffer.AsMemory(0, IsDead ? 0 : count), _ended.Token);
        }
    }
}
