/*
 * Appends values to a buffer that grows as needed, so the capacity is only a starting size;
 * ToBytes returns a copy of what has been written so far.
 */
using System.Buffers;

namespace Tindaro.Game;

/// <summary>Builds a frame from big-endian numbers and runs of bytes.</summary>
public sealed class XPackWriter(int capacity)
{
    /// <summary>
    /// ArrayBufferWriter refuses a capacity below 1.
    /// </summary>
    private readonly ArrayBufferWriter<byte> m_stream = new(Math.Max(1, capacity));

    public void Put8bit(byte value) => Put(value);

    public void Put16bit(ushort value) => Put(value);

    public void Put32bit(uint value) => Put(value);

    public void Put64bit(ulong value) => Put(value);

    public void PutByteArray(byte[] b) => m_stream.Write(b);

    public void PutByteArray(byte[] b, int index, int end) => m_stream.Write(b.AsSpan(index..end));

    public byte[] ToBytes() => m_stream.WrittenSpan.ToArray();

    /// <summary>
    /// GetSpan offers at least the value's byte count, and Advance commits the number that
    /// WriteBigEndian returns.
    /// </summary>
    private void Put<T>(T value)
        where T : IBinaryInteger<T> => m_stream.Advance(value.WriteBigEndian(m_stream.GetSpan(value.GetByteCount())));
}
