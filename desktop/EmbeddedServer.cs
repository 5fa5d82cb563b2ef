using System.Net.Sockets;
using Tindaro.Server;

namespace Tindaro.Desktop;

/// <summary>Runs the local server inside this process when the game's address is a loopback one that nobody listens on.</summary>
internal sealed class EmbeddedServer(string? address, string worldFolder) : IDisposable
{
    private readonly Lock _lock = new();
    private Task<LocalServer?> _starting = Task.Run(() => StartIfNeededAsync(address, worldFolder));

    /// <summary>Makes the game's requests wait for the server, which starts while the first frames already run.</summary>
    public HttpMessageHandler HoldUntilStarted(HttpMessageHandler network) => new Gate(this, network);

    public void Dispose() => _starting.Result?.DisposeAsync().AsTask().Wait();

    private static async Task<LocalServer?> StartIfNeededAsync(string? address, string worldFolder)
    {
        if (!Web.TryParseAddress(address, out var uri) || !uri.IsLoopback || uri.Scheme != Uri.UriSchemeHttp || await IsServedAsync(uri))
        {
            return null;
        }

        try
        {
            var options = new ServerOptions { Urls = uri.GetLeftPart(UriPartial.Authority), DataFolder = worldFolder };
            return await LocalServer.StartAsync(options);
        }
        catch (Exception error)
        {
            // Two windows opened at once race for the port, and the loser simply joins the winner.
            if (!await IsServedAsync(uri))
            {
                Console.Error.WriteLine($"The local server could not start: {error.Message}");
            }

            return null;
        }
    }

    private static async Task<bool> IsServedAsync(Uri address)
    {
        using var probe = new TcpClient();
        using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
        var connecting = probe.ConnectAsync(address.DnsSafeHost, address.Port, patience.Token).AsTask();
        await connecting.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return connecting.IsCompletedSuccessfully;
    }

    /// <summary>Takes over when the window that ran the server has been closed.</summary>
    private void Reconsider()
    {
        lock (_lock)
        {
            if (_starting is { IsCompleted: true, Result: null })
            {
                _starting = Task.Run(() => StartIfNeededAsync(address, worldFolder));
            }
        }
    }

    private sealed class Gate(EmbeddedServer owner, HttpMessageHandler network) : DelegatingHandler(network)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            await owner._starting.WaitAsync(cancellationToken);
            try
            {
                return await base.SendAsync(request, cancellationToken);
            }
            catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConnectionError)
            {
                // No connection was made, so nothing has been sent and it is safe to send now.
                owner.Reconsider();
                await owner._starting.WaitAsync(cancellationToken);
                return await base.SendAsync(request, cancellationToken);
            }
        }
    }
}
