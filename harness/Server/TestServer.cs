using System.Collections.Concurrent;
using Tindaro.Server;

namespace Tindaro.Harness;

/// <summary>A real server on a free loopback port, with a world of its own and a clock that the test can advance.</summary>
public sealed class TestServer : IDisposable
{
    private readonly ConcurrentQueue<Exception> _faults = [];
    private readonly ServerOptions _options;
    private LocalServer? _server;

    static TestServer()
    {
        // Parallel tests block a pool thread each while they wait for their servers, which need pool threads to answer.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 3 * Environment.ProcessorCount), ports);
    }

    private TestServer(bool samples, int maxRooms)
    {
        _options = new ServerOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("tindaro-server-").FullName,
            Clock = Clock,
            LoadSamples = samples,
            MaxRooms = maxRooms,
            OnError = _faults.Enqueue,
        };
        Restart();
    }

    /// <summary>For example "http://127.0.0.1:40123"; it stays the same across restarts.</summary>
    public string Address { get; private set; } = "http://127.0.0.1:0";

    public string DataFolder => _options.DataFolder;

    public TestClock Clock { get; } = new();

    public static TestServer Start(bool samples = true, int maxRooms = 500) => new(samples, maxRooms);

    /// <summary>Logs in a new player who has no user interface.</summary>
    public WirePlayer NewPlayer(string? name = null) => WirePlayer.LogIn(Address, name);

    /// <inheritdoc cref="TestClock.Advance"/>
    public void Advance(TimeSpan time) => Clock.Advance(time);

    public void Stop()
    {
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _server = null;
    }

    /// <summary>Starts again on the same port and data, after stopping if need be.</summary>
    public void Restart()
    {
        Stop();
        _server = LocalServer.StartAsync(_options with { Urls = Address }).GetAwaiter().GetResult();
        Address = _server.Address;
    }

    /// <summary>Stops the server, removes its world and fails if the server itself went wrong at any time.</summary>
    public void Dispose()
    {
        Stop();
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        if (!_faults.IsEmpty)
        {
            throw new AggregateException("The server failed.", _faults);
        }
    }
}
