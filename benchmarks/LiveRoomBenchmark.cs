using System.Diagnostics;
using Tindaro.Game;

namespace Tindaro.Benchmarks;

/// <summary>How soon a watcher sees a stroke, with both games running at 60 frames a second against a loopback server.</summary>
public sealed class LiveRoomBenchmark : IBenchmark
{
    private const int Strokes = 60;
    private const int MostFrames = 60;

    public void Run(Report report)
    {
        using var server = TestServer.Start(samples: false);
        using var drawer = GameDriver.InLobby(server);
        using var watcher = GameDriver.InLobby(server);

        // The watcher's frame comes just before the drawer's, which is the worst that two windows can be out of step.
        watcher.StepWith(drawer);
        drawer.QuickStart();
        watcher.QuickStart();
        server.EndBreak();
        drawer.ChooseWord();
        drawer.Seconds(1);
        drawer.Devices.IsVisible = watcher.Devices.IsVisible = true;

        var frames = Enumerable.Range(0, Strokes).Select(stroke => FramesToFirstInk(drawer, watcher, y: 20 + 12 * stroke)).ToList();
        report.Figure("pen-up to a watcher's first ink: median", Report.Percentile(frames, 50), 3, "frames");
        report.Figure("pen-up to a watcher's first ink: longest", frames.Max(), 3, "frames");
    }

    /// <summary>Counts the frame in which the pen is lifted as the first.</summary>
    private static double FramesToFirstInk(GameDriver drawer, GameDriver watcher, int y)
    {
        watcher.Until(() => XGame.RealtimeModel.DrawItemList.Count == 0);
        var picture = watcher.RoomPicture();
        var blank = picture[60, y];
        drawer.Stroke(Enumerable.Range(0, 12).Select(point => (50f + 30 * point, (float)y)));

        var (sincePenUp, frames) = (Stopwatch.StartNew(), 1);
        for (; picture[60, y] == blank && frames < MostFrames; frames++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, frames * Stage.FrameSeconds - sincePenUp.Elapsed.TotalSeconds)));
            watcher.Frames();
        }

        return frames;
    }
}
