/*
 * Tests the drawing canvas: its tools, the touch hold-off, pinch and wheel zoom, and the palette.
 * The constructor brings every test to a fresh first drawing, as xUnit builds a new instance for
 * each. Input is given in canvas coordinates, which Game.OnCanvas turns into screen points, and
 * results are read in two ways: Game.DrawnSteps for what was recorded and Pixel for what is seen.
 * The touch tests send raw pointer events frame by frame, because the taps and strokes of Game
 * would hide the timing.
 */
using Msg;

namespace Tindaro.Tests;

public sealed class CanvasTests : TurnTest
{
    private static readonly Color32 s_white = Color.White.ToColor32();
    private static readonly Color32 s_ink = Theme.Ink.ToColor32();

    public CanvasTests() => BeginFirstDrawing();

    /// <summary>
    /// Looked up at each use; its Scale and ScreenRect show the zoom and the pan.
    /// </summary>
    private SceneObject Canvas => Game.Find<DrawCanvas>().pannel.Object;

    private Color32 Brush => Game.Get(() => XGame.GameModel.BrushColor.ToColor32());

    [Fact]
    public void EachToolRecordsItsStepInTheChosenColourAndSize()
    {
        // The third size is the one recorded as 10 in the list below; the eraser then records 20,
        // twice that.
        Game.Tap(Game.FindAll("sizeBtn")[2]);
        Game.TapAt(Game.OnCanvas(50, 700));
        Assert.Equal(s_ink, Pixel(50, 700));

        Game.Tap(Game.FindAll("fixedColorBtn")[1]);
        // Each stroke covers 100 by 100 units from (100, y), so the three shapes lie apart and the
        // bucket's point (150, 150) falls inside the rectangle alone.
        foreach (var (tool, y) in new[] { ("lineBtn", 600), ("circleBtn", 400), ("rectangleBtn", 100) })
        {
            Game.Tap(tool);
            Game.Stroke((100, y), (150, y + 20), (200, y + 100));
        }

        Game.Tap("paintBucketBtn");
        // This drag starts at x = 530, beyond the canvas width of 512, and ends inside. It must
        // add no step, which the full list below confirms.
        Game.Drag(Game.OnCanvas(530, 150), Game.OnCanvas(400, 150), frames: 6);
        Game.TapAt(Game.OnCanvas(150, 150));
        Game.Until(() => Pixel(150, 150) == Theme.Coral.ToColor32());
        Game.Tap("eraserBtn");
        Game.TapAt(Game.OnCanvas(50, 700));
        Assert.Equal(s_white, Pixel(50, 700));
        // Undo brings back the ink under the eraser, and is itself recorded as a step instead of
        // removing the eraser's.
        Game.Tap("cancelBtn");
        Assert.Equal(s_ink, Pixel(50, 700));

        Assert.Equal(
            [
                (EDrawType.Normal, 10), (EDrawType.Line, 10), (EDrawType.Circle, 10), (EDrawType.Rectangle, 10),
                (EDrawType.PaintBucket, 0), (EDrawType.Eraser, 20), (EDrawType.Cancel, 0),
            ],
            Game.DrawnSteps().Select(step => (step.DrawType, step.BrushSize)));
    }

    [Fact]
    public void ClearingAsksUnlessItWasToldNotToToday()
    {
        Game.Tap("clearBtn");
        Game.Tap("toggle");
        Game.TapKey("confirm");
        Game.Tap("clearBtn");
        // Each clearing is a step, so two steps on the drawing screen mean the second one went
        // through without a dialog.
        Assert.Equal((ViewNames.DrawView, 2), (Game.TopScreen, Game.DrawnSteps().Count));

        // "Today" ends with the server's day: a day later the dialog is back, and cancelling it
        // leaves the two steps alone.
        Server.Advance(TimeSpan.FromDays(1));
        Game.Tap("clearBtn");
        Game.TapKey("cancel");
        Assert.Equal(2, Game.DrawnSteps().Count);
    }

    [Fact]
    public void ARestingFingerWaitsFourFramesAndAMovingOneOrAClickDoesNot()
    {
        var point = Game.OnCanvas(200, 200);
        Game.Send(Finger(PointerAction.Down, point));
        // Three frames of rest record nothing and the fourth starts the step, since until then a
        // second finger could still make this a pinch.
        Game.Frames(3);
        Assert.Empty(Game.DrawnSteps());
        Game.Frames();
        Assert.Single(Game.DrawnSteps());

        Game.Send(Finger(PointerAction.Up, point));
        // Down and a move of 2 go in one batch, so the step must begin at once, without waiting
        // four frames.
        Game.Send(Finger(PointerAction.Down, point), Finger(PointerAction.Move, point + new Vector2(2, 0)));
        Assert.Equal(2, Game.DrawnSteps().Count);

        // Only a finger may be the first of a pinch: a click is over before the hold-off would be.
        Game.Send(Finger(PointerAction.Up, point));
        Game.Tap("paintBucketBtn");
        Game.TapAt(point);
        Assert.Equal(EDrawType.PaintBucket, Game.DrawnSteps()[^1].DrawType);
    }

    [Fact]
    public void TheBucketFillsOnlyForAFingerThatCameDownOnTheCanvas()
    {
        // The first point lies 6 units left of the canvas, the second 6 units inside it. The
        // finger slides in and rests for 8 frames, twice the hold-off, and still must not fill.
        var (beside, inside) = (Game.OnCanvas(-6, 300), Game.OnCanvas(6, 300));
        Game.Tap("paintBucketBtn");
        Game.Send(Finger(PointerAction.Down, beside));
        Game.Send(Finger(PointerAction.Move, inside));
        Game.Frames(8);
        Game.Send(Finger(PointerAction.Up, inside));
        Assert.Empty(Game.DrawnSteps());

        Game.Send(Finger(PointerAction.Down, inside));
        // Here the finger came down on the canvas, so it fills although it moved and was lifted
        // before the hold-off ran out.
        Game.Send(Finger(PointerAction.Move, inside + new Vector2(10, 0)));
        Game.Send(Finger(PointerAction.Up, inside));
        Assert.Equal(EDrawType.PaintBucket, Assert.Single(Game.DrawnSteps()).DrawType);
    }

    [Fact]
    public void APinchKeepsItsPointBetweenTheFingersAndDrawsNothing()
    {
        var (middle, apart, pan) = (Game.OnCanvas(200, 300), new Vector2(60, 0), new Vector2(30, -40));
        Game.Send(Finger(PointerAction.Down, middle - apart), Finger(PointerAction.Down, middle + apart, 1));
        // The fingers go from 120 apart to 240, which gives a scale of 2, while their middle moves
        // by pan. The canvas point that was between them must move along with it.
        Game.Send(Finger(PointerAction.Move, middle + pan - 2 * apart), Finger(PointerAction.Move, middle + pan + 2 * apart, 1));
        Assert.Equal(2, Canvas.Scale.X, 0.001);
        AssertNear(middle + pan, Game.OnCanvas(200, 300));

        // One finger leaves and the other rests for 10 frames, well past the hold-off, yet the
        // rest of a pinch never turns into a stroke.
        Game.Send(Finger(PointerAction.Up, middle, 1), Finger(PointerAction.Move, middle));
        Game.Frames(10);
        Game.Send(Finger(PointerAction.Up, middle));
        Assert.Empty(Game.DrawnSteps());

        // The finger that outlasted the pinch has used up no hold-off of the next touch.
        Game.Send(Finger(PointerAction.Down, middle));
        Game.Frames(3);
        Assert.Empty(Game.DrawnSteps());
        Game.Frames();
        Assert.Single(Game.DrawnSteps());
    }

    [Fact]
    public void TheWheelZoomsAboutThePointerAndNeverUncoversTheFrame()
    {
        var (frame, pointer) = (Canvas.ScreenRect, Game.OnCanvas(400, 600));
        // The frame keeps the proportions of the drawing, 512 by 770.
        Assert.Equal(512 / 770f, frame.Width / frame.Height, 0.001);
        Game.DrawStrokes();
        Game.Wheel(pointer, 5);
        AssertNear(pointer, Game.OnCanvas(400, 600));
        Assert.True(Canvas.Scale.X > 2);

        Game.Tap("penBtn");
        Game.TapAt(pointer);
        // The tap is made on the zoomed canvas, but the step must hold canvas coordinates, or the
        // drawing would replay in the wrong place.
        Assert.Equal(new Vector2(400, 600), XCSExtension.Params2Path(Game.DrawnSteps()[^1].Params[0]));
        Game.SavePicture("draw-zoomed");

        // Zooming out about a point near the Min corner pulls the far edges inward; they must stop
        // at the frame's Max so that no gap opens.
        Game.Wheel(frame.Min + new Vector2(20), -3);
        AssertNear(frame.Max, Canvas.ScreenRect.Max);
        // Nine notches out are more than are left of the zoom, so the scale stops where it began
        // and the canvas fits the frame exactly again.
        Game.Wheel(pointer, -9);
        Assert.Equal(frame, Canvas.ScreenRect);
    }

    [Fact]
    public void ThePickerMixesByHandleOrNumberAndItsSlotsRemember()
    {
        Game.Tap("customColorBtn");
        Game.Seconds(0.3);
        Game.Tap(Game.FindAll("lastColorBtn")[2]);
        var shades = Game.Find("shades").ScreenRect;
        // The drag runs 10 past the corner of the shades, where the handle must stop. The tap on
        // the hues then gives cyan at full strength.
        Game.Drag(shades.Center, shades.Min - new Vector2(10), frames: 3);
        Game.Tap("hues");
        var cyan = new Color32(0, 255, 255);
        Assert.Equal((cyan, "255"), (Brush, Game.Find<XPaletteView>().gInput.Text));
        Game.SavePicture("palette");

        // Numbers are brought into range: 999 becomes 255 and an empty field 0, so the brush ends
        // as (255, 0, 7). Enter also closes the palette.
        Game.Fill("rInput", "999");
        Game.Fill("gInput", "");
        Game.Fill("bInput", "7");
        Game.Press(Key.Enter);
        var typed = new Color32(255, 0, 7);
        Assert.Equal((ViewNames.DrawView, typed), (Game.TopScreen, Brush));
        Assert.Equal(XCSExtension.Color2Int(cyan.ToColor()), Game.Get(() => Preferences.GetInt("LastColor2")));
        Assert.Empty(Game.DrawnSteps());

        // Picking a fixed colour in between shows that the custom button brings the typed colour
        // back; the dot at (99, 99) proves it is drawn with.
        Game.Tap("fixedColorBtn");
        Game.Tap("customColorBtn");
        Game.Tap("exitBtn");
        Game.Tap(Game.FindAll("sizeBtn")[2]);
        Game.TapAt(Game.OnCanvas(99, 99));
        Assert.Equal(typed, Pixel(99, 99));
    }

    [Fact]
    public void APickedSlotPutsItsNumbersInTheFields()
    {
        var slot = new Color32(10, 200, 30);
        Game.Do(() => Preferences.SetInt(PreferenceKeys.LastColor(1), XCSExtension.Color2Int(slot.ToColor())));
        Game.Tap("customColorBtn");
        Game.Seconds(0.3);
        var view = Game.Find<XPaletteView>();
        string Fields() => Game.Get(() => $"{view.rInput.Text} {view.gInput.Text} {view.bInput.Text}");
        Assert.NotEqual(slot, Brush);

        Game.Tap(Game.FindAll("lastColorBtn")[1]);
        Assert.Equal((slot, "10 200 30"), (Brush, Fields()));

        // A typed number reaches the brush at once, before Enter. Escape then puts back both the
        // number and the colour.
        Game.Fill("rInput", "99");
        Assert.Equal(new Color32(99, 200, 30), Brush);
        Game.Press(Key.Escape);
        Assert.Equal((slot, "10 200 30"), (Brush, Fields()));

        Game.Fill("bInput", "255");
        Game.Press(Key.Enter);
        Assert.Equal(new Color32(10, 200, 255), Brush);
    }

    [Fact]
    public void TheBuiltInDrawingCanBeDrawnOn()
    {
        Game.Do(Game.Find<XDrawView>().DrawLocalDatas);
        // The built-in drawing needs time to appear. The pixel at (256, 300) shows that it did,
        // and the one at (99, 99) that a new dot lands on it.
        Game.Seconds(2);
        Game.Tap(Game.FindAll("sizeBtn")[2]);
        Game.TapAt(Game.OnCanvas(99, 99));
        Assert.Equal((Theme.Sun.ToColor32(), s_ink), (Pixel(256, 300), Pixel(99, 99)));
    }

    /// <summary>
    /// The slot tells fingers apart, so a pinch needs two different ones; single touches use 0.
    /// </summary>
    private static PointerEvent Finger(PointerAction action, Vector2 point, int slot = 0) =>
        new(action, point, PointerKind.Touch, slot);

    /// <summary>
    /// Allows for rounding in the zoom arithmetic, up to a tenth of a unit of distance.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) => Assert.InRange(Vector2.Distance(expected, actual), 0, 0.1f);

    private Color32 Pixel(int x, int y) => Game.PixelAt(Game.OnCanvas(x, y));
}
