namespace Tindaro.Game;

/// <summary>The colour picker's square: saturation grows downwards, and value to the left.</summary>
public sealed class XPaletteSVPoint : PaletteHandle
{
    protected override Vector3 Pick(Vector3 hsv, Vector2 place) => new(hsv.X, 0.5f - place.Y, 0.5f - place.X);

    protected override Vector2 PlaceOf(Vector3 hsv) => new(0.5f - hsv.Z, 0.5f - hsv.Y);
}
