using System.Diagnostics;
using Tindaro.Game;
using Tindaro.Server;

namespace Tindaro.Benchmarks;

/// <summary>How soon the real executable, with a saved login and its own server, shows its first frame and the lobby.</summary>
public sealed class LaunchBenchmark : IBenchmark
{
    private const int Launches = 5;

    // A row of the window that crosses the card at the top of the lobby, and paper on the screens before it.
    private const int WatchedRow = 850;

    public void Run(Report report)
    {
        using var data = new TempFolder();
        var lobbyColor = SaveLogin(data.Path);

        // The first launch starts the world's server in a new process, as every later one does.
        var launches = Enumerable.Range(0, Launches + 1).Select(_ => Launch(data.Path, lobbyColor)).ToList()[1..];
        report.Figure("from process start to the first frame", Report.Percentile(launches.Select(times => times.First), 50), 1, "s");
        report.Figure("from process start to the lobby", Report.Percentile(launches.Select(times => times.Lobby), 50), 2.5, "s");
    }

    /// <summary>Logs the default profile in to the world of the data folder, and yields the colour of the lobby's card.</summary>
    private static Color SaveLogin(string data)
    {
        var options = new ServerOptions { Urls = "http://127.0.0.1:0", DataFolder = Path.Combine(data, "server"), LoadSamples = false };
        var server = LocalServer.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            var profile = Directory.CreateDirectory(Path.Combine(data, "profiles", "default"));
            var world = new StageOptions { DataFolder = profile.FullName, World = new OnlyWorld(server.Identity) };
            using var game = GameDriver.InLobby(server.Address, TimeProvider.System, world);
            return game.Get(() => Theme.Of(XGame.GameModel.Mode));
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static (double First, double Lobby) Launch(string data, Color lobbyColor)
    {
        using var display = new VirtualDisplay();
        var watch = Stopwatch.StartNew();
        using var window = new RealWindow(display, data);
        return (SecondsUntil(Theme.Paper, "its first frame"), SecondsUntil(lobbyColor, "the lobby"));

        double SecondsUntil(Color color, string what)
        {
            window.Until(() => window.Picture() is var shown && shown.Row(WatchedRow).Count(color.ToColor32()) > shown.Width / 4, what);
            return watch.Elapsed.TotalSeconds;
        }
    }
}
