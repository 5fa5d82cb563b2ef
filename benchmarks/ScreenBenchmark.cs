using Tindaro.Game;

namespace Tindaro.Benchmarks;

/// <summary>The frames of every stop of the tour: on the way to it, while its lists scroll, and wholly repainted.</summary>
/// <remarks>Frames that paint nothing are left out. Each figure is the median of several walks, each with a new game.</remarks>
public sealed class ScreenBenchmark : IBenchmark
{
    private const int Walks = 3;
    private const int ScrollFrames = 45;
    private const float UnitsPerNotch = 200;

    // A still screen paints too few frames to have a 99th percentile, so each is also painted as if all of it moved.
    private const int Repaints = 100;

    public void Run(Report report)
    {
        // The first walk is a player's first visit: only what the launcher preloads is ready, and no code is compiled yet.
        TindaroGame.Preload();
        var first = Walk((540, 960)).MaxBy(stop => stop.Frames.Max())!;
        Report.Note($"longest frame of a new process ({first.Name})", first.Frames.Max(), "ms");

        foreach (var (window, budget) in Report.FrameBudgets)
        {
            var stops = Enumerable.Range(0, Walks).SelectMany(_ => Walk(window)).ToLookup(stop => stop.Name);
            (double Value, string Name) Worst(Func<List<double>, double> measure) =>
                stops.Max(visits => (Report.Percentile(visits.Select(stop => measure(stop.Frames)), 50), visits.Key));

            var slow = Worst(frames => Report.Percentile(frames, 99));
            var repaint = Worst(frames => Report.Percentile(frames.TakeLast(Repaints), 50));
            var hitch = Worst(frames => frames.Max());
            report.Figure($"window {window}, worst 99th percentile ({slow.Name})", slow.Value, budget, "ms");
            Report.Note($"its slowest full repaint ({repaint.Name})", repaint.Value, "ms");
            Report.Note($"its longest frame, as a screen first opens ({hitch.Name})", hitch.Value, "ms");
        }
    }

    private static List<Stop> Walk((int, int) window)
    {
        List<Stop> stops = [];
        List<double> frames = [];
        Tour.Walk((name, game) =>
        {
            if (stops.Count == 0)
            {
                (game.Devices.PixelSize, game.Devices.IsVisible) = (window, true);
                game.Frames();
                var painted = game.App.Renderer.PaintedFrames;
                game.FrameRan += time =>
                {
                    if (painted < game.App.Renderer.PaintedFrames)
                    {
                        painted = game.App.Renderer.PaintedFrames;
                        frames.Add(time.TotalMilliseconds);
                    }
                };
            }

            Scroll(game);
            for (var i = 0; i < Repaints; i++)
            {
                game.App.Renderer.Invalidate();
                game.Frames();
            }

            stops.Add(new Stop(name, frames));
            frames = [];
        });
        return stops;
    }

    /// <summary>Wheels every list within reach down and up again, by up to a screen and a little in every frame.</summary>
    private static void Scroll(GameDriver game)
    {
        foreach (var list in game.FindAll<ScrollView>().Where(list => list.CanDrag && game.CanReach(list.Object)))
        {
            var offset = list.Offset;
            var notches = Math.Min(list.Range.Y, Screen.Height) / ScrollFrames / UnitsPerNotch;
            for (var frame = 0; frame < 2 * ScrollFrames; frame++)
            {
                game.Send(new WheelEvent(list.Object.ScreenRect.Center, frame < ScrollFrames ? -notches : notches));
            }

            list.Halt();
            list.Offset = offset;
        }
    }

    private sealed record Stop(string Name, List<double> Frames);
}
