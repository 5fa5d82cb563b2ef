/*
 * Encode and Decode mirror each other around one layout, whose header is 8 or 10 bytes long
 * depending on the type. The length field counts header and first part of the body together.
 * Decode works on a stream that may stop in the middle of a frame: it returns null and consumes
 * nothing until the frame is whole, takes one frame per call, and throws on bytes that more data
 * could not mend.
 */
namespace Tindaro.Game;

/// <summary>Turns frames into bytes and back.</summary>
/// <remarks>
/// A frame is its length (2 bytes), type, flags, request id (4) and, unless it is a response, function id (2), then the body.
/// What does not fit into 65535 bytes follows them, behind its own count (4).
/// </remarks>
public static class XPacker
{
    private const int ResponseHeaderLength = 8;
    private const int HeaderLength = 10;
    private const int SectionLength = ushort.MaxValue;
    private const int RemainderStart = SectionLength + sizeof(uint);
    /// <summary>
    /// A larger announced count is rejected as soon as it is read, before its bytes are waited for.
    /// </summary>
    private const int LargestRemainder = 16 << 20;
    /// <summary>
    /// The flag byte is compared with this as a number, not bit by bit.
    /// </summary>
    private const byte LargestFlag = 21;

    public static byte[] Encode(XSocketMsg msg)
    {
        if (HeaderLengthOf(msg.MsgType) is not { } header)
        {
            XAssert.False("the msgType {0} is invalid", msg.MsgType);
            throw new InvalidDataException("bad msg msgType");
        }

        var body = msg.MsgBody;
        // A request with a body of 70000 bytes puts 65525 of them behind its 10-byte header, so
        // the length field holds 65535, and the other 4475 follow the count.
        var first = Math.Min(body.Length, SectionLength - header);
        var isLong = first < body.Length;
        if (isLong)
        {
            // This changes the caller's message, and has to happen before the flag byte is written
            // below.
            msg.MsgFlag |= XSocketMsg.FlagPackage;
        }

        var writer = new XPackWriter(header + body.Length + sizeof(uint));
        writer.Put16bit((ushort)(header + first));
        writer.Put8bit(msg.MsgType);
        writer.Put8bit(msg.MsgFlag);
        writer.Put32bit(msg.ReqID);
        if (header == HeaderLength)
        {
            writer.Put16bit(msg.FuncID);
        }

        writer.PutByteArray(body, 0, first);
        if (isLong)
        {
            writer.Put32bit((uint)(body.Length - first));
            writer.PutByteArray(body, first, body.Length);
        }

        return writer.ToBytes();
    }

    /// <summary>Takes the first frame out of the reader; null, and nothing taken, while it is incomplete.</summary>
    /// <exception cref="InvalidDataException">The bytes cannot be a frame.</exception>
    public static XSocketMsg? Decode(XPackReader reader)
    {
        // The check for 8 bytes comes first, so that the length, type, flags and request id can be
        // read without running past the received bytes.
        if (reader.Length < ResponseHeaderLength || reader.Length < reader.Get16bit(0))
        {
            return null;
        }

        var (length, type, flag) = (reader.Get16bit(0), reader.Get8bit(2), reader.Get8bit(3));
        if (flag > LargestFlag)
        {
            XLog.Error("bad message flag {0}", flag);
            throw new InvalidDataException("bad message flag");
        }

        var header = HeaderLengthOf(type) ?? throw new InvalidDataException("bad message type");
        var isLong = (flag & XSocketMsg.FlagPackage) != 0;
        // The first section of a long frame is always full, so its length must be 65535; any other
        // frame must at least cover its header, or the body slice below would run backwards.
        if (length < (isLong ? SectionLength : header))
        {
            throw BadLength();
        }

        // A null end means that the count of a long frame has not arrived yet; otherwise end is
        // the offset just past the frame.
        if ((isLong ? EndOfLongFrame(reader) : length) is not { } end || reader.Length < end)
        {
            return null;
        }

        var first = reader.GetBtyeArray(header, length);
        var body = isLong ? [.. first, .. reader.GetBtyeArray(RemainderStart, end)] : first;
        var funcID = header == HeaderLength ? reader.Get16bit(ResponseHeaderLength) : default;
        var msg = new XSocketMsg(type, flag, reader.Get32bit(4), funcID, body);
        // Skipping comes last, because the reads above count their offsets from the start of this
        // frame.
        reader.SkipBytes(end);
        return msg;
    }

    private static int? HeaderLengthOf(byte type) => type switch
    {
        XSocketMsg.TypeNormal or XSocketMsg.TypeRequest => HeaderLength,
        XSocketMsg.TypeResponse => ResponseHeaderLength,
        _ => null,
    };

    private static int? EndOfLongFrame(XPackReader reader)
    {
        // The full section and the count, 65539 bytes together, must be there before the count can
        // be read.
        if (reader.Length < RemainderStart)
        {
            return null;
        }

        var remainder = reader.Get32bit(SectionLength);
        return remainder <= LargestRemainder ? RemainderStart + (int)remainder : throw BadLength();
    }

    private static InvalidDataException BadLength() => new("bad message length");
}
