namespace Tindaro.Game;

/// <summary>Makes a control sink onto its shadow when pressed, brighten under the mouse and fade when it cannot be used.</summary>
public sealed class StickerLook : PaintModifier
{
    private const float RestingShadow = 2;
    private const float DisabledOpacity = 0.45f;

    private Control _control = null!;
    private Box? _face;
    private float _shadow;

    protected override void OnCreate()
    {
        _control = Object.Require<Control>();
        _face = Object.Get<Box>();
        _shadow = _face?.Shadow ?? 0;
    }

    protected override void OnLateFrame()
    {
        var usable = _control.IsUsable;
        var sunk = _control.IsPressed ? Math.Max(_shadow - RestingShadow, 3) : 0;
        Offset = new Vector2(0, -sunk);
        Opacity = usable ? 1 : DisabledOpacity;
        if (_face is not null)
        {
            _face.Shadow = Math.Max(0, _shadow - sunk);

            // White cannot get any brighter, so it warms a shade darker instead.
            _face.Brightness = !(usable && _control.IsHovered) ? 0 : _face.Color == Theme.Card ? -0.04f : 0.22f;
        }
    }
}
