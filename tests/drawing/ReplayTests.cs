/*
 * Replays lists of draw steps and checks the pixels, the frames taken, the cursor and the log.
 * Steps come from fixed examples, from generators, or from the history that live drawing has just
 * written. StartReplay returns a running replay that Finish carries to its end while counting
 * frames, whereas Replay yields the finished picture. A test that interrupts a replay starts it,
 * lets a few frames pass, and then starts another or clears.
 */
using CsCheck;
using Msg;
using Tindaro.Game;
using static Msg.EDrawType;
using static Tindaro.Harness.DrawingStage;
using static Tindaro.Tests.Pictures;

namespace Tindaro.Tests;

/// <summary>Replaying records: fidelity, pace, the cursor, and records that no honest player made.</summary>
public class ReplayTests : DrawingTest
{
    /// <summary>
    /// Eighty numbers make forty points, from (100, 101) to (178, 179), enough to be still in
    /// progress after the three frames that the interruption test waits.
    /// </summary>
    private static readonly DrawItem s_longStroke = Step(Normal, Ink, 10, [.. Enumerable.Range(100, 80)]);
    private static readonly DrawItem s_dot = Step(Normal, Coral, 10, 400, 400, 400, 400);

    private XCursor Cursor => Stage.App.Root.GetInChildren<XCursor>()!;

    [Fact]
    public void AnyDrawingReplaysToThePixelsThatWereDrawnLive()
    {
        // Normal is listed three times to make it three choices in ten. Twelve coordinates are
        // drawn and cut to an even number, so a step has one to six whole points, some of them off
        // the canvas.
        var step =
            from tool in AnyOf(Normal, Normal, Normal, Eraser, Line, Circle, Rectangle, PaintBucket, Clear, Cancel)
            from color in AnyOf(Ink, Sky, Coral, Color.White, Color.Black)
            from size in AnyOf(2, 5, 10, 20)
            from coordinates in Gen.Int[-20, 200].Array[12]
            from points in Gen.Int[1, 6]
            select Step(tool, color, size, coordinates[..(2 * points)]);

        // Nothing waits for a fill, and some strokes are never released. The second check undoes more than can be undone.
        Gen.Select(Gen.Select(step, Gen.Int[0, 7]).Array[40], Gen.Int[0, 10]).Sample(
            (gestures, undos) =>
            {
                using var stage = new DrawingStage(new Vector2(1024, 1540));
                // The second number runs from 0 to 7, and 0 leaves the stroke unreleased, so about
                // one gesture in eight is cut off by whatever follows it.
                Array.ForEach(gestures, gesture => stage.Perform(gesture.Item1, release: gesture.Item2 > 0));
                foreach (var more in new[] { undos, 26 })
                {
                    // The dot comes first so that there is a fresh stroke to undo. The replay is
                    // made from the live history, which by the second round also holds the first
                    // round's dot and undos.
                    stage.Paint([s_dot, .. Enumerable.Repeat(Step(Cancel, Ink, 0), more)]);
                    AssertSame(stage.Canvas, stage.Replay(stage.Live.GetHistory().Datas));
                }
            },
            iter: 10,
            threads: 1);
    }

    [Fact]
    public void AnyRecordComesToAnEndAndLeavesTheCanvasUsable()
    {
        var expected = Stage.Replay([s_dot]);
        // Types and sizes go beyond what the tools use. Most points are arbitrary numbers, but the
        // last generator packs y above bit 15 and y / 2 below it, so that some fall on the canvas:
        // y = 100 gives 3276850.
        var step =
            from type in Gen.Int[-1, 9]
            from color in Gen.Int
            from size in AnyOf(int.MinValue, -1, 0, 3, 100000, int.MaxValue)
            from points in Gen.OneOf(Gen.Int, Gen.Int.Uniform, Gen.Int[0, 770].Select(y => y << 15 | y / 2)).Array[0, 5]
            select new DrawItem { DrawType = (EDrawType)type, Color = color, BrushSize = size, Params = { points } };

        Gen.Select(step.Array[20], Gen.Int[-1, 4]).Sample(
            (steps, version) =>
            {
                // Twenty steps may take at most 300 frames. The dot replayed afterwards on the
                // same stage shows that no state was left behind.
                Assert.InRange(Stage.Finish(Stage.StartReplay(steps, version)), 1, 15 * steps.Length);
                AssertSame(expected, Stage.Replay([s_dot]));
            },
            iter: 20,
            threads: 1);
    }

    /// <summary>
    /// The pen and eraser rows fit five points a frame: 10 points take 2 frames and 11 take 3. A
    /// step without points still takes one, and a fill is long only when it has a point to start
    /// from.
    /// </summary>
    [Theory]
    [InlineData(Normal, 11, 3)]
    [InlineData(Eraser, 10, 2)]
    [InlineData(Normal, 0, 1)]
    [InlineData(Circle, 2, 1)]
    [InlineData(Clear, 0, 1)]
    [InlineData(Null, 0, 1)]
    [InlineData(PaintBucket, 0, 1)]
    [InlineData(PaintBucket, 1, 11)]
    public void AStepTakesItsFrames(EDrawType tool, int points, int frames)
    {
        var step = Step(tool, Ink, 5, [.. Enumerable.Range(10, 2 * points)]);

        Assert.Equal(frames, Stage.Finish(Stage.Get(() => Stage.ReplayImage.StartRoutine(Stage.Redraw.DrawItem(step, 3)))));
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    public void TheVersionDecidesCursorAndSmoothing(int version, bool showsCursor, bool reachesLastPoint)
    {
        // The eraser paints in the colour of its step, so Ink makes its track visible. The end
        // point is given once here, while live drawing records it three times, and version 3 stops
        // short of it.
        var replay = Stage.StartReplay([Step(Eraser, Ink, 5, 0, 50, 100, 50, 200, 50, 300, 50)], version);

        var tools = Cursor.Object.Children.Where(tool => tool.ActiveInHierarchy);
        Assert.Equal(
            showsCursor ? [("eraser", Stage.ReplayImage.Object.ScreenRect.Min + new Vector2(300, 50))] : [],
            tools.Select(tool => (tool.Name, Vector2.Round(tool.Position))));
        Stage.Finish(replay);
        Assert.False(Cursor.Object.Active);
        AssertAt(Stage.Redraw.GetTexture(), reachesLastPoint ? Ink : Color.White, (299, 50));
    }

    [Fact]
    public void AShapeWithTheWrongNumberOfPointsIsReportedAndSkipped()
    {
        // The two numbers make one point where a rectangle needs two. The 1 that ends the logged
        // line is that count.
        AssertSame(Stage.Replay([s_dot]), Stage.Replay([Step(Rectangle, Ink, 5, 9, 9), s_dot]));
        Assert.Equal(1, TimesLogged("复现矩形是参数错误，参数数量不对1"));
    }

    [Theory]
    [InlineData(Normal)]
    [InlineData(PaintBucket)]
    public void AnInterruptedReplayLeavesNothingInTheNext(EDrawType tool)
    {
        // The first step is a copy of the long stroke with another tool. The second is still
        // waiting when the replay is broken off, so it would show up if the queue survived.
        DrawItem[] interrupted = [new(s_longStroke) { DrawType = tool }, s_longStroke];
        DrawItem[] next = [Step(Circle, Ink, 5, 9, 9, 90, 90), Step(PaintBucket, Sky, 0, 50, 50)];
        var expected = Stage.Replay(next);

        Stage.StartReplay(interrupted);
        Stage.Frames(3);
        AssertSame(expected, Stage.Replay(next));

        Stage.StartReplay(interrupted);
        Stage.Frames(3);
        // Twenty more frames give any routine that is still running time to paint on the cleared
        // picture.
        Stage.Do(Stage.Redraw.Clear);
        Stage.Frames(20);
        AssertPlain(Stage.Redraw.GetTexture(), Color.White);
        Assert.False(Cursor.Object.Active);
    }

    [Fact]
    public void AReplayedFillWaitsItsTurnBehindThePlayersOwn()
    {
        // The live fill is still running when the replay starts. The canvas is checked with no
        // further wait, so the live fill must be over by the time the replayed one is.
        Stage.Perform(Step(PaintBucket, Sky, 0, 9, 9));

        AssertPlain(Stage.Replay([Step(PaintBucket, Coral, 0, 9, 9)]), Coral);
        AssertPlain(Stage.Canvas, Sky);
    }

    [Fact]
    public void TheCursorWearsAPenFromTheShopAndOutlivesTheImageItWasOn()
    {
        Stage.Do(DatasResource.Load);
        var key = Stage.Get(() => XGame.ShopModel.ShopList[ShopModel.PenSlot][0].Key);
        // Lists only images that are running, so a pen that is hidden but still attached does not
        // count.
        List<string> Shown() =>
            [.. Cursor.Object.GetAllInChildren<Image>().Where(image => image.IsRunning).Select(image => image.Object.Name)];
        Stage.StartReplay([s_longStroke]);

        Stage.Do(() => Stage.Redraw.SetPenDress(key));
        Assert.StartsWith("pen_", Assert.Single(Shown()));
        Stage.SavePicture("cursor-dressed");
        Stage.Do(() => Stage.Redraw.SetPenDress(""));
        Assert.Equal(["pen"], Shown());
        Stage.SavePicture("cursor-plain");

        // The replay has put the cursor on this image, so destroying the image would take the
        // cursor along if it were still a child.
        Stage.Do(Stage.ReplayImage.Object.Destroy);
        Stage.Frames(10);
        Assert.False(Cursor.IsDestroyed);
    }

    /// <summary>
    /// Picks an index evenly, so naming a choice twice doubles its odds.
    /// </summary>
    private static Gen<T> AnyOf<T>(params T[] choices) => Gen.Int[0, choices.Length - 1].Select(index => choices[index]);
}
