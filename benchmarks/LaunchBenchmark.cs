using System.Diagnostics;
using Tindaro.Game;

namespace Tindaro.Benchmarks;

/// <summary>How soon the real executable, with a saved login and its own server, shows its first frame and the lobby.</summary>
public sealed class LaunchBenchmark : IBenchmark
{
    private const int Launches = 5;

    // A row of the display that crosses the card at the top of the lobby, and paper on the screens before it.
    private const float WatchedRow = 0.17f;

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    public void Run(Report report)
    {
        using var data = new TempFolder();
        var (address, lobbyColor) = SaveLogin(data.Path);

        // The first launch makes the server's world, and trades the saved token for one that is valid there.
        var launches = Enumerable.Range(0, Launches + 1).Select(_ => Launch(data.Path, address, lobbyColor)).ToList()[1..];
        report.Figure("from process start to the first frame", Report.Percentile(launches.Select(times => times.First), 50), 1, "s");
        report.Figure("from process start to the lobby", Report.Percentile(launches.Select(times => times.Lobby), 50), 2.5, "s");
    }

    /// <summary>Logs the default profile in, and yields an address that is free again and the colour of the lobby's card.</summary>
    private static (string Address, Color32 LobbyColor) SaveLogin(string data)
    {
        using var server = TestServer.Start(samples: false);
        var profile = Directory.CreateDirectory(Path.Combine(data, "profiles", "default"));
        using var game = GameDriver.InLobby(server, new StageOptions { DataFolder = profile.FullName });
        return (server.Address, game.Get(() => Theme.Of(XGame.GameModel.Mode).ToColor32()));
    }

    private static (double First, double Lobby) Launch(string data, string address, Color32 lobbyColor)
    {
        using var display = new VirtualDisplay();
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        var executable = Path.Combine(output.Parent!.Parent!.FullName, "Tindaro.Desktop", output.Name, "Tindaro.dll");
        var start = new ProcessStartInfo("dotnet", [executable, "--data", data, "--server", address])
        {
            Environment = { ["DISPLAY"] = display.Name, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return (SecondsUntil(Theme.Paper.ToColor32()), SecondsUntil(lobbyColor));
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }

        double SecondsUntil(Color32 color)
        {
            while (display.ShareOfRow(WatchedRow, color) < 0.25)
            {
                if (process.HasExited || watch.Elapsed > s_patience)
                {
                    return double.PositiveInfinity;
                }

                Thread.Sleep(5);
            }

            return watch.Elapsed.TotalSeconds;
        }
    }
}
