/*
 * Sends pointer events through the stage and reads back the merged pointer from XInputSystem, then
 * uses taps and drags to move the palette handles. The handles write to the shared game model and
 * to global shader values, and the pictures on screen are drawn from those. The picker tests
 * therefore compare three things: the model, the shader globals and the pixels shown. ShowPicker
 * builds the hue bar and the square that they work on.
 */
using Tindaro.Game;

namespace Tindaro.Tests;

/// <summary>The merged pointer, and the colour picker's handles that follow it.</summary>
public class PickerAndPointerTests : DrawingTest
{
    [Fact]
    public void ThePenComesBeforeTheMouseAndTheMouseBeforeAFinger()
    {
        void Expect(PointerAction action, PointerKind kind, int slot, float at, (bool, int, float) expected)
        {
            Stage.Send(new PointerEvent(action, new Vector2(at), kind, slot));
            Assert.Equal(expected, (XInputSystem.isPressed(), XInputSystem.touchCount, XInputSystem.GetPosition().X));
        }

        // A mouse that only moves does not count: the merged position stays at 0 until something
        // is pressed.
        Expect(PointerAction.Move, PointerKind.Mouse, 0, 5, (false, 0, 0));
        Expect(PointerAction.Down, PointerKind.Touch, 0, 10, (true, 1, 10));
        Expect(PointerAction.Down, PointerKind.Touch, 5, 20, (true, 2, 10));
        Expect(PointerAction.Down, PointerKind.Mouse, 0, 30, (true, 3, 30));
        Expect(PointerAction.Down, PointerKind.Pen, 0, 40, (true, 4, 40));
        Expect(PointerAction.Up, PointerKind.Pen, 0, 40, (true, 3, 30));
        Expect(PointerAction.Up, PointerKind.Mouse, 0, 30, (true, 2, 10));
        // The touch in slot 5 is still down, so the count is 1, but it does not take over: the
        // merged pointer is released and keeps its last position, 10.
        Expect(PointerAction.Up, PointerKind.Touch, 0, 10, (false, 1, 10));
        Assert.Equal((new Vector2(20), Vector2.Zero), (XInputSystem.GetPosition(5), XInputSystem.GetPosition(10)));
    }

    [Fact]
    public void TheHandlesPickTheColourThatIsShownUnderThem()
    {
        var (bar, square) = ShowPicker();
        var model = XGame.GameModel;

        // The drag starts 200 away from the bar, which is 80 high, crosses its middle and ends 200
        // past its end. The handle stops at 300, half the bar's width of 600, which is hue 1.
        Stage.Drag(bar.Position + new Vector2(0, 200), bar.Position, bar.Position + new Vector2(500, 90));
        Assert.Equal((1, new Vector2(300, 0)), (model.HSV.X, bar.Children[0].LocalPosition));
        Assert.Equal(1, Shader.Globals.GetFloat(XGameModel.PaletteHueValue));

        // Only the bar publishes a hue: the square keeps the one it was given.
        Shader.Globals.SetFloat(XGameModel.PaletteHueValue, 0.5f);
        Stage.TapAt(square.ScreenRect.Min);
        Assert.Equal((Vector3.One, Color.Red, 0.5f), (model.HSV, model.BrushColor, Shader.Globals.GetFloat(XGameModel.PaletteHueValue)));

        // The order matters. After the corner tap saturation and value are both 1, so the bar's
        // point gives the pure hue that the bar shows; the square is then tapped with that hue in
        // force.
        foreach (var point in new[] { bar.Position + new Vector2(-130, 0), square.Position + new Vector2(-170, -110) })
        {
            Stage.TapAt(point);
            var (picked, shown) = (model.BrushColor.ToColor32(), Stage.PixelAt(point));
            Assert.InRange(picked.Magnitude(shown), 0, 30);
            Assert.Equal(model.BrushColor, Shader.Globals.GetColor(XGameModel.PaletteColorValue));
        }

        Stage.SavePicture("picker");
    }

    [Fact]
    public void AColourSetElsewhereOnlyMovesTheHandles()
    {
        var (bar, square) = ShowPicker();
        var (model, changes) = (XGame.GameModel, 0);
        model.OnHSVChanged.Add(() => changes++);

        model.HSV = new Vector3(0.25f, 1, 0.25f);
        // The handles are told of the new colour through OnRGBChanged, which is raised by hand
        // here. Hue 0.25 puts the bar's handle at -300 + 0.25 * 600 = -150. On the square, value
        // 0.25 gives x = 300 - 0.25 * 600 = 150 and saturation 1 gives y = 200 - 400 = -200.
        Stage.Do(model.OnRGBChanged.Invoke);
        Assert.Equal(new Vector2(-150, 0), bar.Children[0].LocalPosition);
        Assert.Equal(new Vector2(150, -200), square.Children[0].LocalPosition);
        Assert.Equal(0, changes);

        Stage.TapAt(bar.Position);
        Assert.Equal(1, changes);
    }

    private (SceneObject Bar, SceneObject Square) ShowPicker()
    {
        SceneObject Field(PaletteHandle handle, Image picture, float y, float height)
        {
            // The handle object must be the first child, since the tests read its place from
            // Children[0].
            var field = new SceneObject("field", new SceneObject("handle"))
            {
                AnchorMax = Vector2.Zero,
                AnchoredPosition = new Vector2(512, y),
                SizeDelta = new Vector2(600, height),
            };
            field.Add(picture);
            Stage.Show(field.Add(handle).Object);
            Stage.Frames();
            return field;
        }

        return (Field(new XPaletteHPoint(), PaletteImages.HueBar(), 1000, 80),
            Field(new XPaletteSVPoint(), PaletteImages.Square(), 500, 400));
    }
}
