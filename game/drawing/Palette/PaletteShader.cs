namespace Tindaro.Game;

/// <summary>Paints a gradient of the colour picker.</summary>
/// <param name="hsvAt">The hue, saturation and value at a place given from 0 to 1 from the lower left.</param>
internal sealed class PaletteShader(Func<Vector2, Vector3> hsvAt) : Shader
{
    public static Vector3 SaturationAndValue(Vector2 place) =>
        new(Globals.GetFloat(XGameModel.PaletteHueValue), 1 - place.Y, 1 - place.X);

    protected override void Run(Material material, Bitmap? source, Bitmap target)
    {
        for (var y = 0; y < target.Height; y++)
        {
            for (var x = 0; x < target.Width; x++)
            {
                target[x, y] = XCSExtension.HSV2RGB(hsvAt(new Vector2(x + 0.5f, y + 0.5f) / target.Size)).ToColor32();
            }
        }
    }
}
