using System.Diagnostics;

namespace Tindaro.Benchmarks;

/// <summary>What the real executable and its server use while the lobby is left alone, with the mouse resting on a button.</summary>
public sealed class IdleBenchmark : IBenchmark
{
    private static readonly TimeSpan s_settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan s_watched = TimeSpan.FromSeconds(10);

    public void Run(Report report)
    {
        using var data = new TempFolder();
        using var display = new VirtualDisplay();
        using var window = new RealWindow(display, data.Path);
        using var twinServer = TestServer.Start();
        using var twin = GameDriver.Launch(twinServer);
        new WindowPlayer(window, twin).LogIn();

        Thread.Sleep(s_settling);
        var (used, watch) = (window.Process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(s_watched);
        window.Process.Refresh();
        report.Figure("processor time", 100 * (window.Process.TotalProcessorTime - used) / watch.Elapsed, 3, "% of a core");
        report.Figure("most memory since a first launch", window.Process.PeakWorkingSet64 / 1e6, 350, "MB");

        // Only the twin can be asked what it has painted.
        twin.Devices.IsVisible = true;
        twin.Seconds(s_settling.TotalSeconds);
        var painted = twin.App.Renderer.PaintedFrames;
        twin.Seconds(60);
        report.Figure("repainted in a minute", twin.App.Renderer.PaintedFrames - painted, 0, "frames");
    }
}
