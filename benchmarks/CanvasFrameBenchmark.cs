/*
 * Plays drawing and replay workloads on a DrawingStage and holds the frame times against budgets,
 * for each window of Report.FrameBudgets at zoom 1 and 3. Frames builds a new stage for each
 * figure, runs the workload once untimed, then once more with a FrameTimer attached, so a workload
 * must be able to run twice on the same stage. The last figure replays Hostile and takes the
 * longest frame instead of a percentile.
 */
using Msg;
using Tindaro.Game;
using Tindaro.Server;

namespace Tindaro.Benchmarks;

/// <summary>Whole frames, painting included, while a large canvas is drawn on or replayed.</summary>
public sealed class CanvasFrameBenchmark : IBenchmark
{
    private static readonly Vector2 s_shownSize = new(850, 1280);
    private static readonly Draw s_drawing = Doodle.Named("cat").Draw;

    public void Run(Report report)
    {
        foreach (var (window, budget) in Report.FrameBudgets)
        {
            foreach (var zoom in new[] { 1, 3 })
            {
                void Measure(string what, Action<DrawingStage> play) => report.Figure(
                    $"{what}, window {window}, zoom {zoom}: 99th percentile",
                    Report.Percentile(Frames(window, zoom, play), 99),
                    budget,
                    "ms");

                Measure("drawing", stage => stage.Paint(s_drawing.Datas));
                Measure("a large circle", DragCircle);
                Measure("replaying", stage => stage.Replay(s_drawing.Datas));
                Measure("replay in motion", ReplayWhileScrolling);
            }
        }

        report.Figure("longest frame of a hostile record", Frames((540, 960), 1, stage => stage.Replay(Hostile())).Max(), 33, "ms");
    }

    // The dearest steps there are: a fill between fine hatching, which is all edge, and huge tools sweeping the whole canvas.
    private static IEnumerable<DrawItem> Hostile() =>
    [
        .. Enumerable.Range(0, 100).Select(i => DrawingStage.Step(EDrawType.Line, Color.Black, 2, 5 * i, 20, 5 * i + 30, 770)),
        DrawingStage.Step(EDrawType.PaintBucket, Color.Red, 0, 5, 5),
        DrawingStage.Step(EDrawType.Circle, Color.Red, int.MaxValue, -16000, 300, 16000, 16000),
        DrawingStage.Step(EDrawType.Circle, Color.Red, int.MaxValue, 0, 0, 512, 770),
        DrawingStage.Step(
            EDrawType.Normal,
            Color.Red,
            int.MaxValue,
            [.. Enumerable.Range(0, 50).SelectMany(i => new[] { i % 2 * 512 + i, i % 2 * 770 })]),
    ];

    private static List<double> Frames((int, int) window, int zoom, Action<DrawingStage> play)
    {
        using var stage = new DrawingStage(s_shownSize);
        (stage.Devices.PixelSize, stage.Devices.IsVisible) = (window, true);
        // Both images get the same scale, so the zoom holds whichever of them the workload is
        // shown on.
        stage.LiveImage.Object.Scale = stage.ReplayImage.Object.Scale = new Vector2(zoom);
        // This round goes untimed, which keeps the compiling of first calls out of the samples.
        play(stage);

        var timer = stage.LiveImage.Object.Add<FrameTimer>();
        play(stage);
        return timer.Milliseconds;
    }

    /// <summary>
    /// After the corner at (10, 10) come 200 points from (400, 560) to (499, 759); i / 2 is a
    /// whole-number division, so x moves on only at every second point.
    /// </summary>
    private static void DragCircle(DrawingStage stage) => stage.Paint(DrawingStage.Step(
        EDrawType.Circle, Color.Red, 10, [10, 10, .. Enumerable.Range(0, 200).SelectMany(i => new[] { 400 + i / 2, 560 + i })]));

    private static void ReplayWhileScrolling(DrawingStage stage)
    {
        for (var (replay, frame) = (stage.StartReplay(s_drawing.Datas), 0); replay.IsRunning; frame++)
        {
            // The offset grows by 3.3 a frame up to 161.7, then jumps back to 0 at every fiftieth
            // frame, so the image is never at rest between two frames.
            stage.ReplayImage.Object.AnchoredPosition = new Vector2(0, frame % 50 * 3.3f);
            stage.Frames();
        }
    }
}
