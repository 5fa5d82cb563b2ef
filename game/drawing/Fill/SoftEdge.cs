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
    public static float ShareOf(Color32 color, Bitmap canvas, int x, int y)
    {
        var origin = Channels(color);
        var own = Channels(canvas[x, y]) - origin;
        var (farthest, share) = (own.LengthSquared(), 0f);
        var least = Straightness * farthest;
        var around = Around(canvas, x, y);
        for (var ny = around.Y; ny < around.YMax; ny++)
        {
            foreach (var neighbour in canvas.Row(ny).Slice(around.X, around.Width))
            {
                var other = Channels(neighbour) - origin;
                var (distance, along) = (other.LengthSquared(), Vector3.Dot(own, other));
                if (distance > farthest && along > 0 && along * along >= least * distance)
                {
                    (farthest, share) = (distance, 1 - along / distance);
                }
            }
        }

        return share;
    }

    /// <summary>The pixel with its share of one colour exchanged for another.</summary>
    public static Color32 Exchange(Color32 pixel, float share, Color32 from, Color32 to)
    {
        var mixed = Channels(pixel) + share * (Channels(to) - Channels(from));
        mixed = Vector3.ClampNative(mixed + new Vector3(0.5f), Vector3.Zero, new Vector3(255));
        return new Color32((byte)mixed.X, (byte)mixed.Y, (byte)mixed.Z);
    }

    private static PixelArea Around(Bitmap canvas, int x, int y) => new PixelArea(x - 1, y - 1, 3, 3).Intersect(canvas.Area);

    private static Vector3 Channels(Color32 color) => new(color.R, color.G, color.B);
}
