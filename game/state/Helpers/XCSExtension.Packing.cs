namespace Tindaro.Game;

// The encoding of colours and canvas points in a drawing record.
public static partial class XCSExtension
{
    private const int MagnitudeMask = (1 << 14) - 1;
    private const int NegativeX = 1 << 14;
    private const int YShift = 15;
    private const int NegativeY = 1 << 29;

    /// <summary>R | G &lt;&lt; 8 | B &lt;&lt; 16, for channels from 0 to 1; alpha is not stored.</summary>
    public static int Color2Int(this Color color) =>
        Round(color.R * 255) + (Round(color.G * 255) << 8) + (Round(color.B * 255) << 16);

    public static Color Int2Color(this int packed) => Color.FromBytes(packed & 255, (packed >> 8) & 255, (packed >> 16) & 255);

    public static int Path2Params(this Vector2 point) => Path2Params(point.X, point.Y);

    /// <summary>Each coordinate as 14 bits of magnitude and a sign bit, x below y.</summary>
    public static int Path2Params(float x, float y) =>
        Round(Math.Abs(x)) + (x < 0 ? NegativeX : 0) + (Round(Math.Abs(y)) << YShift) + (y < 0 ? NegativeY : 0);

    public static Vector2 Params2Path(this int packed) => new(
        (packed & MagnitudeMask) * ((packed & NegativeX) == 0 ? 1 : -1),
        ((packed >> YShift) & MagnitudeMask) * ((packed & NegativeY) == 0 ? 1 : -1));

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
