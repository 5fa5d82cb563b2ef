/*
 * Carries a colour as unclamped floats and converts it to and from bytes. Channels may leave 0 to
 * 1 in between, since clamping happens only in ToByte, on the way out.
 */
using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Red => new(1, 0, 0);

    public static Color Clear => default;

    public static Color FromBytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    /// <summary>
    /// Reads 0xRRGGBB, so 0xFF8000 gives bytes 255, 128, 0; higher bits are ignored.
    /// </summary>
    public static Color FromHex(int rgb) => FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Clamps each channel and rounds it to a byte, ties to even.</summary>
    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Alpha is capped before the multiplication, so A = 2 at opacity 0.5 gives 128, not 255.
    /// </summary>
    internal SKColor ToSkia(float opacity = 1) => new(ToByte(R), ToByte(G), ToByte(B), ToByte(Math.Min(A, 1) * opacity));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
