namespace Tindaro.Game;

/// <summary>The two pictures of the colour picker, to be added to the objects of its handles' components.</summary>
public static class PaletteImages
{
    /// <summary>Every hue from left to right, for <see cref="XPaletteHPoint"/>.</summary>
    public static Image HueBar() => Gradient(ShaderNames.PaletteHue, 360, 1);

    /// <summary>Every shade of the current hue, purest at the lower left, for <see cref="XPaletteSVPoint"/>.</summary>
    public static Image Square() => Gradient(ShaderNames.PaletteSV, 96, 96);

    // A gradient loses nothing by being stretched, so the bitmaps are small.
    private static Image Gradient(string shader, int width, int height) =>
        new() { Texture = new Bitmap(width, height), Material = new Material(shader), Fit = ImageFit.Stretch };
}
