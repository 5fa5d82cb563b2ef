/*
 * Performs fills on the live canvas or in replays and compares the result with pictures built in
 * another order, or with single pixels. The tests use Paint where the finished canvas is checked
 * next, and Perform where a fill must still be running. The canvas, the history and the log all
 * belong to the one stage that the base class creates for a test.
 */
using Msg;
using static Msg.EDrawType;
using static Tindaro.Harness.DrawingStage;
using static Tindaro.Tests.Pictures;

namespace Tindaro.Tests;

/// <summary>Where a fill stops, how its edge looks, and what happens while it runs.</summary>
public class PaintBucketTests : DrawingTest
{
    /// <summary>
    /// The column 512 still starts a fill in row 300, whereas in row 769 it does nothing, as
    /// AFillWithNothingToDoEndsAtOnce shows.
    /// </summary>
    [Theory]
    [InlineData(256, 385)]
    [InlineData(0, 0)]
    [InlineData(512, 300)]
    public void TheEmptyCanvasIsFilledToItsEdges(int x, int y)
    {
        Stage.Paint(Step(PaintBucket, Sky, 0, x, y));

        AssertPlain(Stage.Canvas, Sky);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(10)]
    public void FillingAroundLinesLooksAsIfTheyHadBeenDrawnOnTheColour(int size)
    {
        DrawItem[] outlines = [Step(Circle, Ink, size, 41, 40, 200, 171), Step(Rectangle, Ink, size, 301, 300, 380, 391)];
        // The second fill starts right beside the rectangle's left side at x = 301: at 303, 304 or
        // 307 for sizes 2, 5 and 10.
        DrawItem[] Fills(Color color) => [Step(PaintBucket, color, 0, 120, 100), Step(PaintBucket, color, 0, 302 + size / 2, 350)];
        var expected = Stage.Replay([Step(PaintBucket, Sky, 0, 9, 9), .. outlines]);

        Stage.Paint([.. outlines, .. Fills(Coral)]);
        AssertAt(Stage.Canvas, Coral, (120, 100), (340, 350));
        // The point (45, 45) is within the circle's bounding box but outside its curve, so it
        // shows that the fill did not cross the line.
        AssertAt(Stage.Canvas, Color.White, (45, 45), (250, 250));

        // Both insides are filled a second time, over Coral, before the outside is. Any Coral or
        // white left in the soft edges would exceed the 3 allowed per channel.
        Stage.Paint([.. Fills(Sky), Step(PaintBucket, Sky, 0, 9, 9)]);
        Assert.InRange(Difference(expected, Stage.Canvas), 0, 3);
    }

    [Fact]
    public void ASharpCornerIsFilledToItsTip()
    {
        // The two long sides meet at (20, 100) in a narrow tip. The fill starts at the wide end,
        // where x = 210 lies between about y = 108 and 136, and has to work its way into the tip.
        var triangle = Step(Normal, Ink, 2, 20, 100, 220, 108, 220, 138, 20, 100);
        var expected = Stage.Replay([Step(PaintBucket, Sky, 0, 9, 9), triangle], version: 1);
        var filled = Stage.Replay([triangle, Step(PaintBucket, Sky, 0, 210, 120), Step(PaintBucket, Sky, 0, 9, 9)], version: 1);

        Assert.InRange(Difference(expected, filled), 0, 40);
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(5, 2, false)]
    [InlineData(10, 2, false)]
    [InlineData(2, 5, true)]
    public void OnlyGapsOfAPixelOrTwoAreClosed(int size, int gap, bool leaks)
    {
        foreach (var x in new[] { 100, 101 })
        {
            // The ends are size + gap apart, and half the thickness at each end takes up size of
            // that. With size 2, gap 1 and x = 100, the second line starts at 103 and one pixel
            // stays open. Both an even and an odd x are tried.
            DrawItem[] wall = [Step(Line, Ink, size, 0, 40, x, 40), Step(Line, Ink, size, x + size + gap, 40, 512, 40)];
            var picture = Stage.Replay([.. wall, Step(PaintBucket, Sky, 0, 50, 10)]);

            AssertAt(picture, Sky, (511, 0));
            // The first point is just past the gap and the second far beyond it, so a small leak
            // is noticed as well as a full one.
            AssertAt(picture, leaks ? Sky : Color.White, (x + size / 2, 48), (400, 700));
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(10)]
    public void ALineIsRecolouredWholeEvenFromItsSoftEdge(int size)
    {
        DrawItem[] Cross(Color color) => [Step(Circle, color, size, 100, 100, 300, 260), Step(Line, color, size, 60, 60, 330, 301)];
        var expected = Stage.Replay(Cross(Coral));
        Stage.Paint(Cross(Ink));
        // Scans a block of 40 by 40 pixels from (180, 160) row by row: i = 41 gives (181, 161).
        // Ink's red is 38 and white's is 255, so a red between 60 and 130 means a pixel where the
        // two are mixed.
        var (x, y) = Enumerable.Range(0, 1600).Select(i => (X: 180 + i % 40, Y: 160 + i / 40))
            .First(point => Stage.Canvas[point.X, point.Y].R is > 60 and < 130);

        Stage.Paint(Step(PaintBucket, Coral, 0, x, y));

        Assert.InRange(Difference(expected, Stage.Canvas), 0, 40);
    }

    [Theory]
    [InlineData(100, 100, "颜色一样！")]
    [InlineData(100, 770, null)]
    [InlineData(512, 769, null)]
    [InlineData(-3, 5, null)]
    public void AFillWithNothingToDoEndsAtOnce(int x, int y, string? line)
    {
        // White on the white canvas is the case that logs a line. The rows without a line use Sky,
        // so a fill that wrongly started would show in the plain check.
        Stage.Perform(Step(PaintBucket, line is null ? Sky : Color.White, 0, x, y));

        Assert.False(Stage.IsFilling);
        Assert.True(line is null || TimesLogged(line) == 1);
        AssertPlain(Stage.Canvas, Color.White);
    }

    [Fact]
    public void ATapDuringAFillIsRefusedAndAnExportWaitsForIt()
    {
        Stage.Perform(Step(PaintBucket, Sky, 0, 100, 100));
        // The refusal is proved by the history, which holds a single step afterwards, and by the
        // canvas, which ends up Sky and not Coral.
        Stage.Perform(Step(PaintBucket, Coral, 0, 200, 200));
        Assert.True(Stage.IsFilling);

        // The export is requested while the fill runs. It can match the finished canvas only if it
        // is taken after the last pixel is filled.
        var exported = Bitmap.Decode(Convert.FromBase64String(Stage.Get(Stage.Live.ToBase64)))!;

        Assert.Single(Stage.Live.GetHistory().Datas);
        AssertPlain(Stage.Canvas, Sky);
        Assert.InRange(Difference(Stage.Canvas, exported), 0, 2);
    }

    [Fact]
    public void AStrokeBegunInAnyFrameOfAFillLandsOnTheFinishedFill()
    {
        // A fill of half the canvas takes several frames.
        var (outline, fill) = (Step(Line, Ink, 5, 0, 380, 512, 420), Step(PaintBucket, Sky, 0, 256, 200));
        var stroke = Step(Normal, Coral, 10, 60, 600, 120, 110, 300, 120);
        Stage.Paint(outline, fill, stroke);
        var expected = Stage.Canvas.Clone();

        // Up to the frame after the fill's last, the one between finding its region and painting it included.
        for (var (frames, isFilling) = (0, true); isFilling; frames++)
        {
            Stage.Do(Stage.Live.ClearAll);
            Stage.Paint(outline);
            Stage.Perform(fill);
            Stage.Frames(frames);
            // Has to be read before the stroke is painted, because by the end of that call the
            // fill is finished.
            isFilling = Stage.IsFilling;
            Stage.Paint(stroke);

            AssertSame(expected, Stage.Canvas);
        }
    }
}
