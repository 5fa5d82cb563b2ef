using System.Buffers.Binary;

namespace Tindaro.Server;

/// <summary>Recognises a JPEG by its structure, without decoding it.</summary>
internal static class Jpeg
{
    private const int MaxSide = 2048;

    /// <summary>Whether the bytes are a whole JPEG of a size that every client can afford to decode.</summary>
    public static bool IsAcceptable(ReadOnlySpan<byte> bytes)
    {
        if (bytes is not [0xFF, 0xD8, .. var rest, 0xFF, 0xD9])
        {
            return false;
        }

        var hasFrame = false;
        while (rest is [0xFF, var marker, _, _, ..])
        {
            int length = BinaryPrimitives.ReadUInt16BigEndian(rest[2..]);
            if (length < 2 || length + 2 > rest.Length)
            {
                return false;
            }

            switch (marker)
            {
                // A baseline, extended or progressive frame header: precision, height, width.
                case 0xC0 or 0xC1 or 0xC2:
                    if (length < 8 || !IsSide(rest[5..]) || !IsSide(rest[7..]))
                    {
                        return false;
                    }

                    hasFrame = true;
                    break;

                // The scan, where the pixels begin.
                case 0xDA:
                    return hasFrame;
            }

            rest = rest[(length + 2)..];
        }

        return false;
    }

    private static bool IsSide(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt16BigEndian(bytes) is > 0 and <= MaxSide;
}
