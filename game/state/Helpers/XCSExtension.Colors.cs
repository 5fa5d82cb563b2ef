namespace Tindaro.Game;

// Colour spaces and colour distance.
public static partial class XCSExtension
{
    /// <summary>The opaque colour of a hue, saturation and value, each clamped to 0..1.</summary>
    public static Color HSV2RGB(this Vector3 hsv)
    {
        const float Scale = 1000;
        hsv = Vector3.Clamp(hsv, Vector3.Zero, Vector3.One);
        var degrees = hsv.X * 360 % 360;
        var max = hsv.Z * Scale;
        var min = max * (Scale - hsv.Y * Scale) / Scale;
        var step = degrees % 60 * (max - min) / 60;
        var (rising, falling) = (min + step, max - step);
        var (r, g, b) = (int)(degrees / 60) switch
        {
            0 => (max, rising, min),
            1 => (falling, max, min),
            2 => (min, max, rising),
            3 => (min, falling, max),
            4 => (rising, min, max),
            _ => (max, min, falling),
        };
        return new Color(r / Scale, g / Scale, b / Scale);
    }

    /// <summary>The hue, saturation and value of a colour; a grey has hue 0.</summary>
    public static Vector3 RGB2HSV(this Color color)
    {
        const float Tiny = 1e-20f;
        var (r, g, b, _) = color;
        var max = Math.Max(r, Math.Max(g, b));
        var spread = max - Math.Min(r, Math.Min(g, b));
        var divisor = spread + Tiny;
        var sixths = r == max ? (g - b) / divisor : g == max ? (b - r) / divisor + 2 : (r - g) / divisor + 4;
        return new Vector3((sixths < 0 ? sixths + 6 : sixths) * (1 / 6f), spread / (max + Tiny), max);
    }

    /// <summary>The sum of the squared differences of the four bytes.</summary>
    public static float Magnitude(this Color32 a, Color32 b)
    {
        var (red, green, blue, alpha) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return red * red + green * green + blue * blue + alpha * alpha;
    }
}
