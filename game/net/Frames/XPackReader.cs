/*
 * Keeps received bytes in one growing array. Write appends, the getters read at offsets from the
 * first unread byte without consuming anything, and SkipBytes moves that start forward. Reading
 * past Length throws, so callers check it first.
 */
using System.Buffers.Binary;

namespace Tindaro.Game;

/// <summary>The received bytes that have not yet made a frame, read as big-endian numbers.</summary>
public sealed class XPackReader
{
    private byte[] buf = new byte[ushort.MaxValue];
    private int m_start;

    public int Length { get; private set; }

    private ReadOnlySpan<byte> Unread => buf.AsSpan(m_start, Length);

    public void Write(ReadOnlySpan<byte> bytes)
    {
        var needed = Length + bytes.Length;
        // Skipped space is reclaimed only when the tail runs out. With 60000 skipped, 5000 unread
        // and 1000 arriving, 66000 exceeds 65535 but 6000 fits, so the unread bytes slide to the
        // front of the same array; CopyTo copes with the overlap.
        if (m_start + needed > buf.Length)
        {
            var target = needed > buf.Length ? new byte[Math.Max(needed, 2 * buf.Length)] : buf;
            Unread.CopyTo(target);
            (buf, m_start) = (target, 0);
        }

        bytes.CopyTo(buf.AsSpan(m_start + Length));
        Length = needed;
    }

    public byte Get8bit(int start) => Unread[start];

    public ushort Get16bit(int start) => BinaryPrimitives.ReadUInt16BigEndian(Unread[start..]);

    public uint Get32bit(int start) => BinaryPrimitives.ReadUInt32BigEndian(Unread[start..]);

    public ulong Get64bit(int start) => BinaryPrimitives.ReadUInt64BigEndian(Unread[start..]);

    public byte[] GetBtyeArray(int start, int end) => Unread[start..end].ToArray();

    /// <summary>Drops the first bytes; offsets then count from the next one.</summary>
    public void SkipBytes(int count)
    {
        // The slice throws if count exceeds Length, before either field changes.
        Length = Unread[count..].Length;
        m_start += count;
    }
}
