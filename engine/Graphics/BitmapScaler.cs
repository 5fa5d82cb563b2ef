using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>Bilinear scaling of any part of a bitmap, several times as fast as Skia's general sampler.</summary>
/// <remarks>Each source row is stretched once, and each result row is then a vectorised mix of two stretched rows.</remarks>
internal static class BitmapScaler
{
    // Two channels of a packed pixel are mixed in one multiplication, with weights out of 256.
    private const uint Pair = 0x00FF00FF;
    private const uint Half = 0x00800080;
    private const uint Whole = 256;
    private const uint LeastOpaque = 0xFF000000;

    /// <summary>Whether the result looks right: below half size, plain filtering skips pixels and thin lines break up.</summary>
    public static bool Suits(Bitmap source, int width) => width * 2 >= source.Width;

    /// <summary>The bitmap, halved as often as it takes to suit the width.</summary>
    public static Bitmap Reduce(Bitmap source, int width) => Suits(source, width) ? source : Reduce(Halve(source), width);

    /// <summary>Draws the bitmap over an area of the canvas's pixels, working out only those that the clip lets through.</summary>
    public static unsafe void Draw(Bitmap source, SKCanvas canvas, SKRectI area, SKPaint? paint)
    {
        var part = SKRectI.Intersect(area, canvas.DeviceClipBounds);
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        var buffer = ArrayPool<uint>.Shared.Rent(part.Width * part.Height);
        var alpha = Scale(source, area, part, buffer) ? SKAlphaType.Opaque : SKAlphaType.Premul;
        fixed (uint* pixels = buffer)
        {
            var info = new SKImageInfo(part.Width, part.Height, SKColorType.Bgra8888, alpha);
            using var image = SKImage.FromPixels(info, (nint)pixels);
            canvas.DrawImage(image, part.Left, part.Top, SKSamplingOptions.Default, paint);
        }

        ArrayPool<uint>.Shared.Return(buffer);
    }

    /// <summary>Writes one part of the bitmap scaled to the size of a kept picture, and tells whether that part is opaque.</summary>
    /// <param name="scaled">The kept picture, a row of premultiplied pixels after another from the top.</param>
    public static bool Update(Bitmap source, Span<uint> scaled, SKSizeI size, SKRectI part)
    {
        var buffer = ArrayPool<uint>.Shared.Rent(part.Width * part.Height);
        var isOpaque = Scale(source, SKRectI.Create(size), part, buffer);
        for (var y = 0; y < part.Height; y++)
        {
            buffer.AsSpan(y * part.Width, part.Width).CopyTo(scaled[((part.Top + y) * size.Width + part.Left)..]);
        }

        ArrayPool<uint>.Shared.Return(buffer);
        return isOpaque;
    }

    /// <summary>Draws a kept picture with its upper left corner at a pixel of the canvas.</summary>
    public static unsafe void Draw(ReadOnlySpan<uint> scaled, SKSizeI size, bool isOpaque, SKCanvas canvas, SKPointI corner, SKPaint? paint)
    {
        fixed (uint* pixels = scaled)
        {
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
            using var image = SKImage.FromPixels(info, (nint)pixels);
            canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, paint);
        }
    }

    private static Bitmap Halve(Bitmap source)
    {
        var half = new Bitmap((source.Width + 1) / 2, (source.Height + 1) / 2);
        for (var y = 0; y < half.Height; y++)
        {
            var lower = MemoryMarshal.Cast<Color32, uint>(source.Row(2 * y));
            var upper = MemoryMarshal.Cast<Color32, uint>(source.Row(Math.Min(2 * y + 1, source.Height - 1)));
            var row = MemoryMarshal.Cast<Color32, uint>(half.Row(y));
            for (var x = 0; x < row.Length; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, lower.Length - 1));
                row[x] = Average(Average(lower[left], lower[right]), Average(upper[left], upper[right]));
            }
        }

        return half;
    }

    /// <summary>Each colour counts by its opacity, so that a transparent pixel does not tint its neighbour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Average(uint a, uint b)
    {
        if (a == b)
        {
            return a;
        }

        var opacity = (a >> 24) + (b >> 24);
        return opacity == 0 ? 0 : Mix(a, b, (b >> 24) * Whole / opacity) & ~LeastOpaque | (opacity + 1) / 2 << 24;
    }

    /// <summary>Writes one part of the scaled picture, and tells whether that part is opaque.</summary>
    private static bool Scale(Bitmap source, SKRectI area, SKRectI part, Span<uint> result)
    {
        var width = part.Width;
        var scratch = ArrayPool<uint>.Shared.Rent(3 * width + source.Width + 1);
        var columns = scratch.AsSpan(0, width);
        var upper = scratch.AsSpan(width, width);
        var lower = scratch.AsSpan(2 * width, width);
        var loaded = scratch.AsSpan(3 * width, source.Width + 1);
        for (var x = 0; x < width; x++)
        {
            columns[x] = Locate(part.Left + x - area.Left, area.Width, source.Width);
        }

        var (isOpaque, lowerRow) = (true, -1);
        for (var y = 0; y < part.Height; y++)
        {
            var place = Locate(part.Top + y - area.Top, area.Height, source.Height);
            var row = (int)(place / Whole);
            while (lowerRow <= row)
            {
                lowerRow = Math.Max(lowerRow + 1, row);
                var free = upper;
                upper = lower;
                lower = free;
                isOpaque &= Load(source.Row(Math.Max(source.Height - 1 - lowerRow, 0)), loaded);
                Stretch(loaded, columns, lower);
            }

            Mix(upper, lower, place % Whole, result.Slice(y * width, width));
        }

        ArrayPool<uint>.Shared.Return(scratch);
        return isOpaque;
    }

    /// <summary>Where the middle of a result pixel lies among the source pixels, in 256ths.</summary>
    private static uint Locate(int index, int count, int sourceCount) =>
        (uint)(Math.Clamp((index + 0.5) * sourceCount / count - 0.5, 0, sourceCount - 1) * Whole + 0.5);

    /// <summary>Copies a row premultiplied and with its last pixel doubled, and tells whether it is opaque.</summary>
    private static bool Load(ReadOnlySpan<Color32> row, Span<uint> loaded)
    {
        MemoryMarshal.Cast<Color32, uint>(row).CopyTo(loaded);
        loaded[^1] = loaded[^2];
        if (!loaded.ContainsAnyInRange(0u, LeastOpaque - 1))
        {
            return true;
        }

        foreach (ref var pixel in MemoryMarshal.Cast<uint, Color32>(loaded))
        {
            var (r, g, b, a) = pixel;
            pixel = new Color32((byte)((r * a + 127) / 255), (byte)((g * a + 127) / 255), (byte)((b * a + 127) / 255), a);
        }

        return false;
    }

    private static void Stretch(ReadOnlySpan<uint> row, ReadOnlySpan<uint> columns, Span<uint> stretched)
    {
        for (var x = 0; x < columns.Length; x++)
        {
            var left = (int)(columns[x] / Whole);
            var pixel = row[left] == row[left + 1] ? row[left] : Mix(row[left], row[left + 1], columns[x] % Whole);

            // Red and blue change places, for the window's byte order.
            stretched[x] = pixel & ~Pair | BitOperations.RotateLeft(pixel & Pair, 16);
        }
    }

    private static void Mix(ReadOnlySpan<uint> from, ReadOnlySpan<uint> to, uint weight, Span<uint> mixed)
    {
        var (pair, half, x) = (new Vector<uint>(Pair), new Vector<uint>(Half), 0);
        for (; x + Vector<uint>.Count <= mixed.Length; x += Vector<uint>.Count)
        {
            var (a, b) = (new Vector<uint>(from[x..]), new Vector<uint>(to[x..]));
            var low = (a & pair) * (Whole - weight) + (b & pair) * weight + half;
            var high = (a >> 8 & pair) * (Whole - weight) + (b >> 8 & pair) * weight + half;
            (low >> 8 & pair | high & ~pair).CopyTo(mixed[x..]);
        }

        for (; x < mixed.Length; x++)
        {
            mixed[x] = Mix(from[x], to[x], weight);
        }
    }

    private static uint Mix(uint a, uint b, uint weight)
    {
        var low = (a & Pair) * (Whole - weight) + (b & Pair) * weight + Half;
        var high = (a >> 8 & Pair) * (Whole - weight) + (b >> 8 & Pair) * weight + Half;
        return low >> 8 & Pair | high & ~Pair;
    }
}
