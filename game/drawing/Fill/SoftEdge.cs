using System.Runtime.CompilerServices;

namespace Tindaro.Game;

/// <summary>Reads the anti-aliased pixels along a line's edge, each of which is a mix of the colours on its two sides.</summary>
internal static class SoftEdge
{
    // How squarely a pixel must lie between two colours to count as their mix: a squared cosine, about 18 degrees.
    private const float Straightness = 0.9f;

    /// <summary>The pixel that a tap means: the tapped one or, on a soft edge, a neighbour on the side that it is closer to.</summary>
    public static (int X, int Y) Settle(Bitmap canvas, int x, int y)
    {
        var (settled, best) = ((x, y), 0f);
        var around = Around(canvas, x, y);
        for (var ny = around.Y; ny < around.YMax; ny++)
        {
            for (var nx = around.X; nx < around.XMax; nx++)
            {
                var contrast = XCSExtension.Magnitude(canvas[x, y], canvas[nx, ny]);
                if (contrast > best && ShareOf(canvas[nx, ny], canvas, x, y) >= 0.5f)
                {
                    (settled, best) = ((nx, ny), contrast);
                }
            }
        }

        return settled;
    }

    /// <summary>How much of the pixel is the colour, judging by its neighbours; 0 when it is a colour in its own right.</summary>
    public static float ShareOf(Color32 color, Bitmap canvas, int x, int y) =>
        ShareOf(color, canvas.Pixels, canvas.Width, canvas.Height, x, y);

    /// <inheritdoc cref="ShareOf(Color32, Bitmap, int, int)"/>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float ShareOf(Color32 color, ReadOnlySpan<Color32> pixels, int width, int height, int x, int y)
    {
        // In whole numbers, which are cheaper and just as exact: the edge of a fill can be most of a canvas.
        var own = pixels[x + y * width];
        var (red, green, blue) = (own.R - color.R, own.G - color.G, own.B - color.B);
        var farthest = red * red + green * green + blue * blue;
        var least = Straightness * farthest;
        var share = 0f;
        var (left, right) = (Math.Max(x - 1, 0), Math.Min(x + 1, width - 1));
        for (var ny = Math.Max(y - 1, 0); ny <= Math.Min(y + 1, height - 1); ny++)
        {
            foreach (var neighbour in pixels.Slice(left + ny * width, right - left + 1))
            {
                var (r, g, b) = (neighbour.R - color.R, neighbour.G - color.G, neighbour.B - color.B);
                var distance = r * r + g * g + b * b;
                var along = red * r + green * g + blue * b;
                if (distance > farthest && along > 0 && (float)along * along >= least * distance)
                {
                    (farthest, share) = (distance, 1 - (float)along / distance);
                }
            }
        }

        return share;
    }

    /// <summary>The pixel with its share of one colour exchanged for another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color32 Exchange(Color32 pixel, float share, Color32 from, Color32 to) =>
        new(Mix(pixel.R, share, to.R - from.R), Mix(pixel.G, share, to.G - from.G), Mix(pixel.B, share, to.B - from.B));

    private static PixelArea Around(Bitmap canvas, int x, int y) => new PixelArea(x - 1, y - 1, 3, 3).Intersect(canvas.Area);

    // A channel a time in single precision, step by step as a vector of the three would be: the same bytes, much sooner.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Mix(int channel, float share, int change) => (byte)float.ClampNative(channel + share * change + 0.5f, 0, 255);
}
