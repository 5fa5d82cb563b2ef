/*
 * Gives the drawing tests their colours and two ways to compare bitmaps: exactly, by the first
 * pixel that differs, and loosely, by the greatest channel difference. AssertPlain builds a
 * one-colour bitmap and hands it to the exact comparison.
 */
using System.Runtime.InteropServices;

namespace Tindaro.Tests;

/// <summary>Colours and checks that the drawing tests share.</summary>
internal static class Pictures
{
    /// <summary>
    /// PaintBucketTests looks for soft edges by a range of red between this colour's 38 and white's
    /// 255, so a lighter ink would need another range there.
    /// </summary>
    public static readonly Color Ink = Color.FromHex(0x26283B);
    public static readonly Color Sky = Color.FromHex(0x46CDFF);
    public static readonly Color Coral = Color.FromHex(0xFF6B5E);

    public static void AssertSame(Bitmap expected, Bitmap actual)
    {
        // The length of the common prefix is the index of the first differing pixel. In a picture
        // 512 wide, index 1030 is reported as (6, 2).
        var same = Packed(expected).CommonPrefixLength(Packed(actual));
        if (same < expected.Pixels.Length)
        {
            Assert.Fail($"At ({same % expected.Width}, {same / expected.Width}): {actual.Pixels[same]}, not {expected.Pixels[same]}.");
        }
    }

    public static void AssertAt(Bitmap picture, Color expected, params (int X, int Y)[] points) =>
        Assert.All(points, point => Assert.Equal(expected.ToColor32(), picture[point.X, point.Y]));

    public static void AssertPlain(Bitmap picture, Color expected)
    {
        var plain = new Bitmap(picture.Width, picture.Height);
        plain.Fill(expected.ToColor32());
        AssertSame(plain, picture);
    }

    /// <summary>The greatest difference in any channel of any pixel.</summary>
    public static int Difference(Bitmap first, Bitmap second)
    {
        var a = MemoryMarshal.AsBytes(first.Pixels);
        var b = MemoryMarshal.AsBytes(second.Pixels);
        var greatest = 0;
        // Jumps over equal bytes to the next difference. For 5, 5, 9 against 5, 7, 9 it stops at
        // index 1, notes 2, steps past it and then runs to the end.
        for (var i = 0; (i += a[i..].CommonPrefixLength(b[i..])) < a.Length; i++)
        {
            greatest = Math.Max(greatest, Math.Abs(a[i] - b[i]));
        }

        return greatest;
    }

    private static Span<uint> Packed(Bitmap bitmap) => MemoryMarshal.Cast<Color32, uint>(bitmap.Pixels);
}
