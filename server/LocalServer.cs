using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Tindaro.Server;

/// <summary>A running server: the four services, the live rooms, the pictures and the consent pages.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly World _world;
    private readonly WorldHome _home;

    private LocalServer(WebApplication app, World world, WorldHome home)
    {
        _app = app;
        _world = world;
        _home = home;
        Address = app.Urls.First();
        LocalAddress = Listening.LoopbackOf(app.Urls);
        home.Announce(LocalAddress, Identity, CopiedFrom);
    }

    /// <summary>The path at which a server answers <see cref="Identity"/>, to anybody.</summary>
    public const string IdentityPath = "/world";

    /// <summary>
    /// The path under which a server answers, to anybody, whether its world holds a secret: a login token or an account's
    /// secret, given as the SHA-256 digest of its UTF-8 text in 64 hexadecimal digits. 204 when it does, 404 when it does not.
    /// </summary>
    public const string HoldsPath = "/world/holds/";

    /// <summary>The first address listened on, with its real port and no slash at the end.</summary>
    public string Address { get; }

    /// <summary>
    /// The address at which games on this machine reach the server through loopback, with its real port; the folder's note
    /// names it. A server that listens on no loopback or wildcard address listens on a loopback one of its own as well.
    /// </summary>
    public string LocalAddress { get; }

    /// <summary>Which world this server serves; <see cref="IdentityPath"/> answers it too.</summary>
    public string Identity => _world.Identity;

    /// <summary>The world that this one was copied from, when it is a copy of another folder's world.</summary>
    public string? CopiedFrom => _world.CopiedFrom;

    /// <summary>Starts a server; the task never needs the caller's thread, so it is safe to block on.</summary>
    /// <exception cref="WorldInUseException">Another server serves the world.</exception>
    /// <exception cref="WorldLockException">The world's folder cannot be locked at all.</exception>
    /// <exception cref="IOException">Somebody else listens on the address.</exception>
    public static Task<LocalServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var home = WorldHome.Claim(options.DataFolder);

        // Opening the world and building the host take about as long as each other.
        var opening = Task.Run(() => new World(options, home));
        var app = BuildHost(options);
        World? world = null;
        try
        {
            world = await opening;
            app.UseWebSockets();
            app.Run(new Gateway(world, options, app.Lifetime.ApplicationStopping).HandleAsync);
            await app.StartAsync();
            return new LocalServer(app, world, home);
        }
        catch
        {
            await app.DisposeAsync();
            world?.Dispose();
            home.Dispose();
            throw;
        }
    });

    /// <summary>Whether a failed start only found its address taken, so that another address would do.</summary>
    public static bool IsAddressTaken(Exception error) =>
        error is IOException { InnerException: Microsoft.AspNetCore.Connections.AddressInUseException };

    public ValueTask DisposeAsync() => new(Task.Run(async () =>
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await _app.StopAsync(patience.Token);
        await _app.DisposeAsync();
        _world.Dispose();
        _home.Dispose();
    }));

    private static WebApplication BuildHost(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel => kestrel.AddServerHeader = false)
            .UseUrls(Listening.Addresses(options.Urls));
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        return builder.Build();
    }

    /// <summary>Leaves Ctrl+C and the other signals to whoever started the server.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
