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

    private LocalServer(WebApplication app, World world)
    {
        _app = app;
        _world = world;
        Address = app.Urls.First();
    }

    /// <summary>The first address listened on, with its real port and no slash at the end.</summary>
    public string Address { get; }

    /// <summary>Starts a server; the task never needs the caller's thread, so it is safe to block on.</summary>
    /// <exception cref="IOException">Somebody else listens on the address.</exception>
    public static Task<LocalServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        // Opening the world and building the host take about as long as each other.
        var opening = Task.Run(() => new World(options));
        var app = BuildHost(options);
        World? world = null;
        try
        {
            world = await opening;
            app.UseWebSockets();
            app.Run(new Gateway(world, options, app.Lifetime.ApplicationStopping).HandleAsync);
            await app.StartAsync();
            return new LocalServer(app, world);
        }
        catch
        {
            await app.DisposeAsync();
            world?.Dispose();
            throw;
        }
    });

    public ValueTask DisposeAsync() => new(Task.Run(async () =>
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await _app.StopAsync(patience.Token);
        await _app.DisposeAsync();
        _world.Dispose();
    }));

    private static WebApplication BuildHost(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.AddServerHeader = false).UseUrls(options.Urls);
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
