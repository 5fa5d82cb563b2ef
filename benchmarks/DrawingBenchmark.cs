using System.Diagnostics;
using Msg;
using Tindaro.Game;

namespace Tindaro.Benchmarks;

/// <summary>What the drawing tools cost, against one copy of the whole canvas.</summary>
public sealed class DrawingBenchmark : IBenchmark
{
    private static readonly Vector2 s_middle = new(256, 385);

    public void Run(Report report)
    {
        using var stage = new DrawingStage();
        var (draw, spare) = (stage.Live, XDraw.CreateCanvas());
        (draw.brushSize, draw.m_color) = (10, Color.Black);
        var copy = Median(2000, () => spare.CopyFrom(stage.Canvas));
        Report.Note("one copy of the canvas", copy, "ms");

        Segments(report, draw, copy);
        Strokes(report, draw, copy);
        Fills(report, stage, copy);
    }

    private static void Segments(Report report, XDraw draw, double copy)
    {
        // A brisk hand, 30 pixels a frame.
        var frame = 0;
        Action segment = () => draw.PenDrawCutMull(s_middle + 200 * new Vector2(MathF.Cos(++frame * 0.15f), MathF.Sin(frame * 0.15f)));
        draw.DrawStart(s_middle);
        report.Figure("a smoothed pen segment of size 10", Median(20000, segment) / copy, 1, "copies");

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Repeat(1000, segment);
        report.Figure("allocated by 1,000 segments", GC.GetAllocatedBytesForCurrentThread() - allocated, 0, "bytes");
        draw.DrawEnd();
    }

    private static void Strokes(Report report, XDraw draw, double copy)
    {
        void Stroke()
        {
            draw.OnPenDrawDown(EDrawType.Normal);
            draw.PenDraw(s_middle);
            draw.OnPenDrawUp();
        }

        report.Figure("starting and ending a stroke", Median(1000, Stroke) / copy, 10, "copies");

        var opening = Report.Percentile(OpeningStrokes(), 50);
        report.Figure("the same, for the first 25 long strokes on a new canvas", opening / copy, 10, "copies");

        // The record itself has to grow, by about a hundred bytes a stroke.
        var held = GC.GetTotalMemory(forceFullCollection: true);
        Repeat(5000, Stroke);
        report.Figure("memory gained over 5,000 strokes", (GC.GetTotalMemory(forceFullCollection: true) - held) / 1e6, 1, "MB");
    }

    // Each one crosses the canvas, so that the next snapshot has much that is new to keep.
    private static IEnumerable<double> OpeningStrokes()
    {
        var draw = new XDraw(XDraw.CreateCanvas(), null) { brushSize = 10, m_color = Color.Black };
        for (var i = 0; i < 25; i++)
        {
            var starting = Time(() => draw.OnPenDrawDown(EDrawType.Normal));
            draw.PenDraw(new Vector2(XGameModel.CanvasWidth, 30 * (i + 1)));
            yield return starting + Time(draw.OnPenDrawUp);
        }
    }

    private static void Fills(Report report, DrawingStage stage, double copy)
    {
        // Each frame on the wall clock and on the thread's own.
        List<(double Wall, double Working)> Fill()
        {
            stage.Live.ClearAll();
            List<(double, double)> frames = [Both(() => stage.Live.FillColor(s_middle))];
            while (stage.IsFilling)
            {
                frames.Add(Both(() => stage.Frames()));
            }

            return frames;
        }

        // The first fills run code that is still being compiled, which a player meets once, not in every fill. The optimising
        // compiler works beside the game, and takes longer on a busy machine, so the warming is timed as for the medians.
        for (var (warming, fills) = (Stopwatch.StartNew(), 0); fills < 5 || warming.ElapsedMilliseconds < 500; fills++)
        {
            Fill();
        }

        var measured = Enumerable.Range(0, 60).Select(_ => Fill()).ToList();
        var walls = measured.Select(frames => frames.Select(frame => frame.Wall));
        var working = measured.Select(frames => frames.Select(frame => frame.Working));
        report.Figure("filling the empty canvas", Report.Percentile(walls.Select(frames => frames.Sum()), 50) / copy, 300, "copies");
        Report.Note("the longest frame of a fill, median of 60", Report.Percentile(walls.Select(frames => frames.Max()), 50), "ms");

        // Among some 700 frames a busy machine leaves the thread waiting for a processor in a few, for milliseconds, whatever
        // the fill does; the thread's own clock leaves that out and keeps all that the thread does, collections included.
        Report.Note("the longest frame of all 60 fills, on the wall clock", walls.Max(frames => frames.Max()), "ms");
        report.Figure("the longest frame of all 60 fills", working.Max(frames => frames.Max()), 5, "ms");
    }

    private static (double Wall, double Working) Both(Action action)
    {
        var wall = Stopwatch.GetTimestamp();
        var working = ThreadClock.Milliseconds(action);
        return (Stopwatch.GetElapsedTime(wall).TotalMilliseconds, working);
    }

    private static double Median(int runs, Action action)
    {
        // Long enough for the optimising compiler to have replaced the first, slow code.
        for (var warming = Stopwatch.StartNew(); warming.ElapsedMilliseconds < 500;)
        {
            action();
        }

        return Report.Percentile(Enumerable.Range(0, runs).Select(_ => Time(action)), 50);
    }

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
        {
            action();
        }
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
