using Tindaro.Server;

namespace Tindaro.Desktop;

/// <summary>
/// The world of a data folder, which every game of that folder plays in: the folder's own server, found where it notes that
/// it listens while it holds the folder, or started in this process, on the usual address when that is free and on another
/// loopback port when not.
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
    private Found? _world;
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

    public override string? Identity
    {
        get
        {
            lock (_lock)
            {
                return _world?.Identity;
            }
        }
    }

    public override string? CopiedFrom
    {
        get
        {
            lock (_lock)
            {
                return _world?.CopiedFrom;
            }
        }
    }

    public override Task Looked => _finding;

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
            try
            {
                return Settle(await StartAsync());
            }
            catch (WorldInUseException)
            {
                // Another game of this folder runs its server, or is starting or stopping it; the note will tell.
            }
            catch (Exception error) when (error is ObjectDisposedException or WorldChangedException)
            {
                throw;
            }
            catch (WorldLockException error)
            {
                throw Stop(error.Message);
            }
            catch (Exception error)
            {
                throw Stop($"The world in {_folder} cannot be served: {error.Message}");
            }

            if (await AskHolderAsync() is { } held)
            {
                return Settle(held);
            }

            if (DateTime.UtcNow >= giveUp)
            {
                throw Stop($"The world in {_folder} is held by another game that does not answer.");
            }

            await Task.Delay(100);
        }
    }

    /// <summary>The server that holds the folder now, where it notes that it listens, once it answers there.</summary>
    private async Task<Found?> AskHolderAsync()
    {
        // A note copied along with the folder names the server of the world it was copied from, and is not taken.
        if (WorldHome.FindHolder(_folder) is { } note && Web.TryParseAddress(note.Address, out var address) && address.IsLoopback
            && await AskWorldAsync(address, CancellationToken.None) == note.Identity)
        {
            return new Found(address, note.Identity, note.CopiedFrom);
        }

        return null;
    }

    /// <summary>Keeps to the world that the game first found: the folder's world stays the one that it plays in.</summary>
    private Found Settle(Found found)
    {
        lock (_lock)
        {
            _world ??= found;
            if (found.Identity == _world.Identity)
            {
                return found;
            }
        }

        var reason = $"The world in {_folder} has been replaced by another while the game played in it.";
        Fail(reason);
        throw new WorldChangedException(reason);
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
                return new Found(new Uri(server.LocalAddress), server.Identity, server.CopiedFrom);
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

    private sealed record Found(Uri Address, string Identity, string? CopiedFrom);

    private sealed class WorldChangedException(string reason) : HttpRequestException(HttpRequestError.ConnectionError, reason);
}
