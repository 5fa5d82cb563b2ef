/*
 * Packs a function number and a protobuf message into the bytes of one websocket message, and
 * unpacks such bytes. Encode and Decode share a layout: bytes 0 and 1 hold the length of the
 * header and first section, byte 2 the type, byte 3 the flags, bytes 8 and 9 the function number,
 * and then comes the body. A body too big for the 16-bit length continues behind a four-byte
 * count, so a layout change in one method must be matched in the other.
 */
using System.Buffers.Binary;
using Google.Protobuf;

namespace Tindaro.Server;

/// <summary>A room message as it travels: a big-endian header and a protobuf body, one in each websocket message.</summary>
public readonly record struct RoomFrame(int FunctionId, byte[] Body)
{
    private const int HeaderBytes = 10;
    private const int SectionBytes = ushort.MaxValue;
    private const int CountBytes = 4;
    private const byte RequestType = 1;
    private const byte LongFlag = 16;
    private const byte MaxFlags = 21;

    public static byte[] Encode(int functionId, IMessage message)
    {
        var body = message.ToByteArray();
        // A 65,530-byte body puts 65,525 bytes in the first section, then the count 5 and the last
        // 5 bytes: 65,544 bytes in all.
        var first = Math.Min(body.Length, SectionBytes - HeaderBytes);
        var rest = body.Length - first;
        var frame = new byte[HeaderBytes + body.Length + (rest > 0 ? CountBytes : 0)];
        BinaryPrimitives.WriteUInt16BigEndian(frame, (ushort)(HeaderBytes + first));
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(8), (ushort)functionId);
        body.AsSpan(0, first).CopyTo(frame.AsSpan(HeaderBytes));
        if (rest > 0)
        {
            frame[3] = LongFlag;
            BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(SectionBytes), rest);
            body.AsSpan(first).CopyTo(frame.AsSpan(SectionBytes + CountBytes));
        }

        return frame;
    }

    /// <returns>Null unless the bytes are exactly one well-formed frame.</returns>
    public static RoomFrame? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderBytes || bytes[2] > RequestType || bytes[3] > MaxFlags)
        {
            return null;
        }

        int length = BinaryPrimitives.ReadUInt16BigEndian(bytes);
        int functionId = BinaryPrimitives.ReadUInt16BigEndian(bytes[8..]);
        if ((bytes[3] & LongFlag) == 0)
        {
            return length == bytes.Length ? new RoomFrame(functionId, [.. bytes[HeaderBytes..]]) : null;
        }

        // The sign is tested before the count is read, so a long frame cut off before its count
        // gives null, not an exception.
        var rest = bytes.Length - SectionBytes - CountBytes;
        return length == SectionBytes && rest >= 0 && BinaryPrimitives.ReadInt32BigEndian(bytes[SectionBytes..]) == rest
            ? new RoomFrame(functionId, [.. bytes[HeaderBytes..SectionBytes], .. bytes[^rest..]])
            : null;
    }
}
