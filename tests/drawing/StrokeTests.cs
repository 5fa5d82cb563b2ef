/*
 * Draws with the live tools and checks the pixels, the recorded steps and what reaches the screen.
 * Several tests draw the same thing in two ways, such as one clean line and a stroke that doubles
 * back, and require identical bitmaps. Others replay the history just written and compare it with
 * the canvas, which ties the recording to the drawing. The smoothing test goes below the stage: it
 * drives XDraw directly and swaps the pen's shader for PenSpy to see where the brush is put.
 */
using Msg;
using Tindaro.Game;
using static Msg.EDrawType;
using static Tindaro.Harness.DrawingStage;
using static Tindaro.Tests.Pictures;

namespace Tindaro.Tests;

/// <summary>The pen, the shapes, undo, and the record that they write.</summary>
public class StrokeTests : DrawingTest
{
    [Fact]
    public void EachToolWritesItsStep()
    {
        Stage.Paint(
            Step(Normal, Ink, 5, 10, 10, 10, 10, -30, 800),
            Step(Line, Sky, 2, 1, 2, 50, 50, 3, 4),
            Step(Circle, Coral, 10, 7, 7),
            Step(PaintBucket, Sky, 10, 400, 300),
            Step(Clear, Sky, 10),
            Step(Cancel, Sky, 10));

        // A pen stroke keeps its points and ends with the release point three times, which lets
        // the smoothing reach it. A shape keeps only its first and last points, even if they are
        // the same. A fill drops its size, and Clear and Cancel drop everything but their type.
        Assert.Equal(
            [
                Step(Normal, Ink, 5, 10, 10, 10, 10, 10, 10, -30, 800, -30, 800, -30, 800),
                Step(Line, Sky, 2, 1, 2, 3, 4),
                Step(Circle, Coral, 10, 7, 7, 7, 7),
                Step(PaintBucket, Sky, 0, 400, 300),
                new DrawItem { DrawType = Clear },
                new DrawItem { DrawType = Cancel },
            ],
            Stage.Live.GetHistory().Datas);
    }

    [Fact]
    public void TheMappingFollowsAZoomedAndMovedCanvas()
    {
        var shown = Stage.LiveImage.Object;
        (shown.SizeDelta, shown.Scale, shown.AnchoredPosition) = (new Vector2(1024, 1540), new Vector2(2), new Vector2(40, -80));

        // The image's middle is at (580, 880), the screen's middle moved by (40, -80). It is shown
        // 2048 wide for 512 canvas pixels, four to one, so 512 to the side is 128 canvas pixels
        // from the middle at 256.
        Assert.Equal(new Vector2(256 + 128, 385), Stage.Live.GetCoordinate(new Vector2(580 + 512, 880)));
        // The result is in the image's own units, half of 1024 and half of 1540, without its scale
        // and offset.
        Assert.Equal(new Vector2(-512, 770), Stage.Live.GetRectPos(new Vector2(0, 770)));
    }

    [Fact]
    public void AStrokeIsEvenSmoothAndRoundHoweverOftenItOverlapsItself()
    {
        Stage.Paint(Step(Line, Color.Black, 5, 100, 100, 140, 100), Step(Normal, Color.Black, 10, 300, 300));
        var once = Stage.Canvas.Clone();
        Stage.Do(Stage.Live.ClearAll);
        // Goes on to 140, stops once at 110 and turns back to 128. If overlapping stamps added up,
        // the soft edges would be darker than those of the single line.
        int[] thereAndBack = [100, 103, 110, 110, 118, 125, 133, 140, 134, 128];
        Stage.Paint(Step(Normal, Color.Black, 5, [.. thereAndBack.SelectMany(x => new[] { x, 100 })]));
        Stage.Paint(Step(Normal, Color.Black, 10, 300, 300));

        AssertSame(once, Stage.Canvas);
        // A line of thickness 5 around y = 100 covers 97.5 to 102.5: rows 98 to 101 fully, and
        // rows 97 and 102 by half, hence 128.
        Assert.Equal([255, 128, 0, 0, 0, 0, 128, 255], Enumerable.Range(96, 8).Select(y => (int)once[101, y].R));
        AssertAt(once, Color.Black, (296, 300), (303, 300), (300, 296));
        // With a radius of 5, the middle of pixel (304, 304) is about 6.4 from the centre and that
        // of (305, 300) is 5.5, so both stay white.
        AssertAt(once, Color.White, (304, 304), (305, 300));
    }

    /// <summary>
    /// A move of 8, from 8 to 16, is drawn straight to its end, while a move of 9, from 8 to 17, is
    /// smoothed and visits 7 instead. Smoothed drawing runs behind the pointer: in the last row the
    /// pointer is at 360 while the pen goes from 120 to 240 in steps of 8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 4, 8, 16 }, new[] { 4, 8, 16 })]
    [InlineData(new[] { 0, 4, 8, 17 }, new[] { 4, 8, 7 })]
    [InlineData(new[] { 0, 20, 40, 60, 80 }, new[] { 20, 40, 20, 28, 36, 40, 47, 55 })]
    [InlineData(
        new[] { 0, 120, 240, 360 },
        new[] { 120, 240, 120, 128, 136, 144, 152, 160, 168, 176, 184, 192, 200, 208, 216, 224, 232, 240 })]
    public void SmoothingVisitsThePointsThatStoredDrawingsRelyOn(int[] pointer, int[] drawn)
    {
        var pen = new PenSpy();
        Stage.Do(() =>
        {
            // Must be registered before XDraw is used, so that the pen's passes run through the
            // spy. DrawStart adds no visit: the first pointer position is missing from each
            // expected list.
            Shader.Register(ShaderNames.HandWrite, pen);
            var draw = new XDraw(Stage.Canvas, null);
            draw.DrawStart(new Vector2(pointer[0], 0));
            Array.ForEach(pointer[1..], x => draw.PenDrawCutMull(new Vector2(x, 0)));
        });

        Assert.Equal(drawn, pen.Visited);
    }

    [Theory]
    [InlineData(Normal, 12)]
    [InlineData(Normal, 25)]
    [InlineData(Normal, 70)]
    [InlineData(Eraser, 130)]
    public void AQuickStrokeReachesWhereItWasLetGoLiveAndInItsReplay(EDrawType tool, int pixelsAFrame)
    {
        // The pointer moves three times, so a speed of 70 ends at 40 + 210 = 250. The pixels
        // checked are on both sides of that end, within the brush's radius of 5.
        var (ink, end) = (tool == Eraser ? Color.White : Ink, 40 + 3 * pixelsAFrame);
        Stage.Paint(
            Step(PaintBucket, Sky, 0, 5, 5),
            Step(tool, ink, 10, [.. Enumerable.Range(0, 4).SelectMany(i => new[] { 40 + i * pixelsAFrame, 300 })]));

        AssertAt(Stage.Canvas, ink, (end - 3, 300), (end + 2, 300));
        AssertSame(Stage.Canvas, Stage.Replay(Stage.Live.GetHistory().Datas));
    }

    [Fact]
    public void TheSidesOfAQuicklyDrawnBoxMeetAndHoldItsFill()
    {
        // Each side is drawn in four frames of 75 pixels, from one corner to the next.
        Vector2[] corners = [new(100, 200), new(400, 200), new(400, 500), new(100, 500), new(100, 200)];
        // Each pair of neighbouring corners becomes a stroke of its own, with five points from
        // quarter 0 to quarter 4.
        Stage.Paint(corners.Zip(corners[1..], (from, to) => Step(Normal, Ink, 10, [.. Enumerable.Range(0, 5)
            .Select(quarter => Vector2.Lerp(from, to, quarter / 4f))
            .SelectMany(point => new[] { (int)point.X, (int)point.Y })])));
        Stage.Paint(Step(PaintBucket, Sky, 0, 250, 350));
        Stage.SavePicture("box-drawn-quickly");

        // The last two points are ten pixels inside opposite corners, where a fill kept out by
        // stray ink would be missed. The white points beyond each side show that no corner leaks.
        AssertAt(Stage.Canvas, Sky, (250, 350), (110, 210), (390, 490));
        AssertAt(Stage.Canvas, Color.White, (50, 50), (250, 100), (450, 350), (250, 600));
        AssertSame(Stage.Canvas, Stage.Replay(Stage.Live.GetHistory().Datas));
    }

    /// <summary>
    /// Each row names a pixel on the shape itself: the middle of the line, the far side of the
    /// circle and a corner end of a rectangle's side.
    /// </summary>
    [Theory]
    [InlineData(Line, 150, 200)]
    [InlineData(Circle, 150, 299)]
    [InlineData(Rectangle, 199, 100)]
    public void AShapeLeavesOnlyItsLastPosition(EDrawType tool, int x, int y)
    {
        var direct = Stage.Replay([Step(tool, Ink, 5, 100, 100, 200, 300)]);
        // The drag passes through far corners, even off the canvas, before it ends at (200, 300).
        // Each preview has to be taken back before the next is drawn.
        Stage.Paint(Step(tool, Ink, 5, 100, 100, 500, 700, -40, 30, 200, 300));

        AssertSame(direct, Stage.Canvas);
        AssertAt(direct, Ink, (x, y));
    }

    [Fact]
    public void AShapeDraggedBackToItsStartLeavesNothing()
    {
        Stage.Paint(Step(Rectangle, Ink, 5, 100, 100, 300, 300, 100, 100));

        AssertPlain(Stage.Canvas, Color.White);
    }

    [Fact]
    public void UndoGoesBackTwentyFiveSteps()
    {
        Stage.Paint(Step(Normal, Ink, 10, 5, 5));
        var first = Stage.Canvas.Clone();
        // Step 20 is a Clear, so going back past it must bring back the strokes it wiped. The 26th
        // undo finds nothing left to go back to: it is logged and not recorded.
        Stage.Paint(Enumerable.Range(1, 25).Select(i => i == 20 ? Step(Clear, Ink, 0) : Step(Normal, Sky, 10, 15 * i, 50)));
        Stage.Paint(Enumerable.Repeat(Step(Cancel, Ink, 0), 26));

        AssertSame(first, Stage.Canvas);
        Assert.Equal(25, Stage.Live.GetHistory().Datas.Count(step => step.DrawType == Cancel));
        Assert.Equal(1, TimesLogged("无法撤销"));
    }

    [Fact]
    public void AStrokeInProgressShowsInItsColourAndOnlyItsSurroundingsAreRepainted()
    {
        (Stage.Devices.IsVisible, Stage.LiveImage.Object.Scale) = (true, new Vector2(3.3f));
        Stage.Paint(Step(Line, Color.Black, 10, 200, 385, 300, 385));
        // Left unreleased, so the screen shows the stroke while it is being drawn. It passes the
        // canvas's middle, which lies at the middle of the screen.
        Stage.Perform(Step(Normal, Coral, 10, 256, 380, 256, 388, 260, 395), release: false);

        Assert.InRange(Stage.Devices.LastPresented.Height, 1, 50);
        Assert.Equal(Coral.ToColor32(), Stage.PixelAt(Screen.Size / 2));
        var patched = Stage.Picture();
        Stage.Do(Stage.Live.DrawEnd);
        // Forces a full repaint, which must equal the picture that was patched together from small
        // regions. The scale of 3.3 keeps canvas pixels from lining up with screen pixels, so a
        // region cut too tightly would show.
        Stage.App.Renderer.Invalidate();
        AssertSame(Stage.Picture(), patched);
    }

    [Fact]
    public void TheExportedPictureShowsUnchangedThroughTheCanvasMaterial()
    {
        Stage.Devices.PixelSize = (Screen.Width, Screen.Height);
        Stage.Paint(Step(Circle, Ink, 10, 30, 30, 400, 300));
        var exported = Bitmap.Decode(Convert.FromBase64String(Stage.Get(Stage.Live.ToBase64)))!;
        // The decoded export takes the canvas's place on the image. Reading the screen there must
        // give its pixels back exactly, so the material may neither tint nor resample them.
        Stage.LiveImage.Texture = exported;

        Assert.InRange(Difference(Stage.Canvas, exported), 0, 6);
        AssertSame(exported, Stage.Get(() => Stage.App.Renderer.ReadScreen(Stage.LiveImage.Object.ScreenRect)));
    }

    private sealed class PenSpy : Shader
    {
        public List<int> Visited { get; } = [];

        /// <summary>
        /// Notes the brush's x without its fraction and draws nothing on the target.
        /// </summary>
        protected override void Run(Material material, Bitmap? source, Bitmap target) =>
            Visited.Add((int)material.GetVector(PassParameters.Brush).X);
    }
}
