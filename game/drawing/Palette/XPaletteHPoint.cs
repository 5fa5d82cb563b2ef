/*
 * Turns the handle's horizontal place, -0.5 to 0.5 from the centre, into a hue from 0 to 1 and
 * back, so the centre is 0.5.
 */
namespace Tindaro.Game;

/// <summary>The colour picker's hue bar.</summary>
public sealed class XPaletteHPoint : PaletteHandle
{
    protected override bool PicksHue => true;

    protected override Vector3 Pick(Vector3 hsv, Vector2 place) => hsv with { X = place.X + 0.5f };

    protected override Vector2 PlaceOf(Vector3 hsv) => new(hsv.X - 0.5f, 0);
}
