namespace Tindaro.Game;

/// <summary>A field of the colour picker, pivoted at its centre, whose first child is a handle that follows the pointer.</summary>
public abstract class PaletteHandle : Component
{
    private SceneObject rect = null!;
    private SceneObject child = null!;
    private bool isTouch;

    /// <summary>Whether the handle changes the hue, which the square's picture reads.</summary>
    protected virtual bool PicksHue => false;

    protected override void OnFirstFrame()
    {
        (rect, child) = (Object, Object.Children[0]);
        XGame.GameModel.OnRGBChanged.Add(MoveHandle);
        MoveHandle();
    }

    protected override void OnFrame()
    {
        if (!XInputSystem.isPressed())
        {
            isTouch = false;
            return;
        }

        if (!rect.TryToLocal(XInputSystem.GetPosition(), out var local))
        {
            return;
        }

        isTouch |= rect.Rect.Contains(local);
        if (isTouch)
        {
            var model = XGame.GameModel;
            model.HSV = Pick(model.HSV, Vector2.Clamp(local / rect.Size, -Anchor.Center, Anchor.Center));
            MoveHandle();
            model.BrushColor = XCSExtension.HSV2RGB(model.HSV);
            if (PicksHue)
            {
                Shader.Globals.SetFloat(XGameModel.PaletteHueValue, model.HSV.X);
            }

            Shader.Globals.SetColor(XGameModel.PaletteColorValue, model.BrushColor);
            model.OnHSVChanged.Invoke();
        }
    }

    /// <summary>The colour once the handle is at a place, given from the centre as a fraction of the field's size.</summary>
    protected abstract Vector3 Pick(Vector3 hsv, Vector2 place);

    /// <summary>The place of the handle that stands for a colour.</summary>
    protected abstract Vector2 PlaceOf(Vector3 hsv);

    private void MoveHandle() => child.LocalPosition = PlaceOf(XGame.GameModel.HSV) * rect.Size;
}
