using Tindaro.Server;

namespace Tindaro.Desktop;

/// <summary>
/// The world of a data folder, which every game of that folder plays in: its server is found where the folder says it
/// runs, or started in this process, on the usual address when that is free and on another loopback port when not.
/// </summary>
internal sealed class FolderWorld : WorldLink
{
    private const string AnyLoopbackPort = "http://127.0.0.1:0";

    // Long enough for another game of the folder to stop its server and for this one to start the next.
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(20);

    private readonly Lock _lock = new();
    private readonly Uri _usualAddress;
    private readonly string _folder;
    private Task<Found> _finding;
    private LocalServer? _server;
    private bool _isDisposed;

    public FolderWorld(Uri usualAddress, string folder)
    {
        (_usualAddress, _folder) = (usualAddress, folder);
        _finding = Task.Run(LookAsync);
    }

    /// <summary>Whether this process runs the folder's server now.</summary>
    public bool RunsServer
    {
        get
        {
            lock (_lock)
            {
                return _server is not null;
            }
        }
    }

    public override void Dispose()
    {
        LocalServer? server;
        lock (_lock)
        {
            _isDisposed = true;
            server = _server;
            _server = null;
        }

        server?.DisposeAsync().AsTask().Wait();
    }

    protected override async Task<Uri> FindAsync(CancellationToken cancellation) =>
        (await _finding.WaitAsync(cancellation)).Address;

    protected override async Task<Uri?> FindAgainAsync(Uri failed, CancellationToken cancellation)
    {
        Task<Found> finding;
        lock (_lock)
        {
            // Requests that failed on the same server look once for all of them.
            if (_finding is { IsCompletedSuccessfully: true, Result.Address: var address } && IsSameServer(address, failed) && _server is null)
            {
                _finding = Task.Run(LookAsync);
            }

            finding = _finding;
        }

        return (await finding.WaitAsync(cancellation)).Address;
    }

    protected override bool IsForWorld(Uri address) => address.IsLoopback;

    protected override bool Accepts(Uri server, string? identity)
    {
        lock (_lock)
        {
            return _finding is { IsCompletedSuccessfully: true, Result: var found } && identity == found.Identity;
        }
    }

    private static bool IsSameServer(Uri a, Uri b) => a.Host == b.Host && a.Port == b.Port;

    private async Task<Found> LookAsync()
    {
        var giveUp = DateTime.UtcNow + s_patience;
        while (true)
        {
            if (WorldHome.Find(_folder) is var (note, identity, _) && Web.TryParseAddress(note, out var address)
                && address.IsLoopback && await AskWorldAsync(address, CancellationToken.None) == identity)
            {
                return new Found(address, identity);
            }

            try
            {
                return await StartAsync();
            }
            catch (WorldInUseException) when (DateTime.UtcNow < giveUp)
            {
                // Another game of this folder is starting its server, or stopping it; the note will tell.
                await Task.Delay(100);
            }
            catch (ObjectDisposedException)
            {
                throw;
            }
            catch (WorldInUseException)
            {
                throw Stop($"The world in {_folder} is held by another game that does not answer.");
            }
            catch (Exception error)
            {
                throw Stop($"The world in {_folder} cannot be served: {error.Message}");
            }
        }
    }

    private async Task<Found> StartAsync()
    {
        var options = new ServerOptions { Urls = _usualAddress.GetLeftPart(UriPartial.Authority), DataFolder = _folder };
        LocalServer server;
        try
        {
            server = await LocalServer.StartAsync(options);
        }
        catch (Exception error) when (LocalServer.IsAddressTaken(error))
        {
            // Somebody else, a game of another folder say, has the usual address.
            server = await LocalServer.StartAsync(options with { Urls = AnyLoopbackPort });
        }

        lock (_lock)
        {
            if (!_isDisposed)
            {
                _server = server;
                return new Found(new Uri(server.Address), server.Identity);
            }
        }

        await server.DisposeAsync();
        throw new ObjectDisposedException(nameof(FolderWorld));
    }

    private HttpRequestException Stop(string reason)
    {
        Fail(reason);
        return new HttpRequestException(HttpRequestError.ConnectionError, reason);
    }

    private sealed record Found(Uri Address, string Identity);
}
