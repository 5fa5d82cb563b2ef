using System.Diagnostics;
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
        foreach (var (window, budget) in new[] { ((540, 960), 8), ((1080, 1920), 16) })
        {
            foreach (var zoom in new[] { 1, 3 })
            {
                void Measure(string what, Action<DrawingStage> play) => report.Figure(
                    $"{what}, window {window}, zoom {zoom}: 99th percentile", Report.Percentile(Frames(window, zoom, play), 99), budget, "ms");

                Measure("drawing", stage => stage.Paint(s_drawing.Datas));
                Measure("a large circle", DragCircle);
                Measure("replaying", stage => stage.Replay(s_drawing.Datas));
                Measure("replay in motion", ReplayWhileScrolling);
            }
        }
    }

    private static List<double> Frames((int, int) window, int zoom, Action<DrawingStage> play)
    {
        using var stage = new DrawingStage(s_shownSize);
        (stage.Devices.PixelSize, stage.Devices.IsVisible) = (window, true);
        stage.LiveImage.Object.Scale = stage.ReplayImage.Object.Scale = new Vector2(zoom);
        play(stage);

        var timer = stage.LiveImage.Object.Add<FrameTimer>();
        play(stage);
        return timer.Milliseconds;
    }

    private static void DragCircle(DrawingStage stage) => stage.Paint(DrawingStage.Step(
        EDrawType.Circle, Color.Red, 10, [10, 10, .. Enumerable.Range(0, 200).SelectMany(i => new[] { 400 + i / 2, 560 + i })]));

    private static void ReplayWhileScrolling(DrawingStage stage)
    {
        for (var (replay, frame) = (stage.StartReplay(s_drawing.Datas), 0); replay.IsRunning; frame++)
        {
            stage.ReplayImage.Object.AnchoredPosition = new Vector2(0, frame % 50 * 3.3f);
            stage.Frames();
        }
    }

    private sealed class FrameTimer : Component
    {
        private long _last;

        public List<double> Milliseconds { get; } = [];

        protected override void OnFirstFrame() => _last = Stopwatch.GetTimestamp();

        protected override void OnFrame()
        {
            Milliseconds.Add(Stopwatch.GetElapsedTime(_last).TotalMilliseconds);
            _last = Stopwatch.GetTimestamp();
        }
    }
}
