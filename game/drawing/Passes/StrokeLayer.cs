using System.Runtime.InteropServices;

namespace Tindaro.Game;

/// <summary>The stroke in progress, which a canvas holds in its alpha channel: 255 is untouched, 0 is fully covered.</summary>
/// <remarks>
/// The colour channels keep the finished picture, so an opaque bitmap is a canvas without a stroke. Overlapping segments keep
/// the greater coverage instead of adding up, which is what makes joins invisible.
/// </remarks>
internal static class StrokeLayer
{
    // Sizes come from other players' records. This is far above every tool, yet cheap enough to draw many times a frame.
    private const float LargestSize = 64;

    // Alpha is the top byte of a packed pixel.
    private const uint LeastOpaque = 0xFF000000;

    public static Span<uint> Packed(Span<Color32> pixels) => MemoryMarshal.Cast<Color32, uint>(pixels);

    /// <summary>The pixel with its share of the stroke painted in.</summary>
    public static Color32 Blend(Color32 pixel, Color32 ink)
    {
        int keep = pixel.A, take = 255 - keep;
        return new Color32(
            (byte)((pixel.R * keep + ink.R * take + 127) / 255),
            (byte)((pixel.G * keep + ink.G * take + 127) / 255),
            (byte)((pixel.B * keep + ink.B * take + 127) / 255));
    }

    /// <summary>Covers a round-capped segment on top of what <paramref name="below"/> holds, and returns the area touched.</summary>
    public static PixelArea AddSegment(Bitmap canvas, Bitmap below, Vector2 from, Vector2 to, float size)
    {
        var reach = Math.Clamp(size, 1, LargestSize) / 2 + 0.5f;
        var (dx, dy) = (to.X - from.X, to.Y - from.Y);
        var perSquaredLength = from == to ? 0 : 1 / (dx * dx + dy * dy);
        var bottom = Math.Max((int)(Math.Min(from.Y, to.Y) - reach), 0);
        var top = Math.Min((int)(Math.Max(from.Y, to.Y) + reach), canvas.Height - 1);
        var touched = default(PixelArea);
        for (var y = bottom; y <= top; y++)
        {
            // Only the piece of the segment within reach of this row matters, so a diagonal does not cost its whole box.
            var py = y + 0.5f - from.Y;
            var enter = dy == 0 ? 0 : dx * Math.Clamp((py - reach) / dy, 0, 1);
            var leave = dy == 0 ? dx : dx * Math.Clamp((py + reach) / dy, 0, 1);
            var left = Math.Max((int)(from.X + Math.Min(enter, leave) - reach), 0);
            var right = Math.Min((int)(from.X + Math.Max(enter, leave) + reach), canvas.Width - 1);
            var row = canvas.Row(y);
            var rowBelow = below.Row(y);
            for (var x = left; x <= right; x++)
            {
                var px = x + 0.5f - from.X;
                var along = float.ClampNative((px * dx + py * dy) * perSquaredLength, 0, 1);
                var (offX, offY) = (px - along * dx, py - along * dy);
                var uncovered = float.ClampNative(MathF.Sqrt(offX * offX + offY * offY) + 1 - reach, 0, 1);
                var alpha = (byte)(uncovered * 255 + 0.5f);
                if (alpha < rowBelow[x].A)
                {
                    row[x] = rowBelow[x] with { A = alpha };
                }
            }

            touched = touched.Union(new PixelArea(left, y, right - left + 1, 1));
        }

        return touched;
    }

    /// <summary>Ends the stroke, painting it in with the ink or, without one, dropping it; returns the area touched.</summary>
    /// <param name="within">Where the stroke can be; by default anywhere.</param>
    public static PixelArea Resolve(Bitmap canvas, Bitmap copy, Color32? ink, PixelArea? within = null)
    {
        var area = within?.Intersect(canvas.Area) ?? canvas.Area;
        var touched = default(PixelArea);
        for (var y = area.Y; !area.IsEmpty && y < area.YMax; y++)
        {
            var pixels = canvas.Row(y).Slice(area.X, area.Width);
            var copied = copy.Row(y).Slice(area.X, area.Width);
            var x = 0;
            while (Packed(pixels)[x..].IndexOfAnyInRange(0u, LeastOpaque - 1) is >= 0 and var skipped)
            {
                var left = x += skipped;
                for (; x < pixels.Length && pixels[x].A < 255; x++)
                {
                    pixels[x] = ink is { } color ? Blend(copied[x], color) : copied[x] with { A = 255 };
                }

                touched = touched.Union(new PixelArea(area.X + left, y, x - left, 1));
            }
        }

        return touched;
    }
}
