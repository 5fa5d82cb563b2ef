/*
 * Checks the binary framing of room messages in both directions: XPacker.Encode against exact
 * bytes, and XPackReader with XPacker.Decode against split, joined, malformed and random input.
 * The header is big-endian: two bytes of length, one of type, one of flag, four of request id and,
 * except in type 2, two of function id. DecodeAll plays the receiving side for most tests by
 * feeding one reader message by message.
 */
using CsCheck;

namespace Tindaro.Tests;

public sealed class FrameCodecTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The three kinds of message draw on one counter: 501 (01F5) and 502 (01F6) are used up by the
    /// first two, so the range begins at 503. Its 65034 ids end with 65535 and then 0.
    /// </summary>
    [Fact]
    public void RequestIdsStartAt501AndWrap()
    {
        _stage.App.MakeCurrent();
        Assert.Equal("000A0000000001F51000", Convert.ToHexString(XPacker.Encode(XSocketMsg.NewNormalMessage(4096, []))));
        Assert.Equal("00090200000001F607", Convert.ToHexString(XPacker.Encode(XSocketMsg.NewResponseMessage([7]))));
        var ids = Enumerable.Range(503, 65537 - 503).Select(_ => XSocketMsg.NewRequestMessage(1, []).ReqID).ToList();
        Assert.Equal([65535u, 0u], ids[^2..]);
    }

    /// <summary>
    /// The header takes 10 bytes, so a body of 65525 just fits the two-byte length. One byte more
    /// sets flag 16 and inserts a four-byte count after the first 65535 bytes: 65535 + 4 + 1 =
    /// 65540.
    /// </summary>
    [Theory]
    [InlineData(65525, 65535, 0)]
    [InlineData(65526, 65540, 16)]
    public void AFrameIsLongFrom65536Bytes(int bodyLength, int frameLength, byte flag)
    {
        var bytes = XPacker.Encode(new XSocketMsg(0, 0, 1, 2, new byte[bodyLength]));
        Assert.Equal((frameLength, 255, 255, flag), (bytes.Length, bytes[0], bytes[1], bytes[3]));
        Assert.Equal(bodyLength, Server.RoomFrame.Decode(bytes)?.Body.Length);
    }

    [Fact]
    public void FramesSurviveAnyCutting()
    {
        // Type 2 carries no function id on the wire, so the generator sets it to 0; any other
        // value would be lost in the round trip. Seeding Random with the length makes a failing
        // body reproducible.
        var frame = Gen.Select(Gen.Byte[0, 2], Gen.UInt, Gen.OneOf(Gen.Int[0, 40], Gen.Int[65520, 65535], Gen.Int[0, 200_000]))
            .Select((type, id, length) => new XSocketMsg(
                type, 0, id, (ushort)(type == 2 ? 0 : id), new Random(length).GetItems<byte>([0, 16, 255], length)));
        Gen.Select(frame.Array[1, 4], Gen.OneOf(Gen.Int[1, 12], Gen.Int[1, 100_000])).Sample((sent, cut) =>
            Assert.Equal(sent.Select(Describe), DecodeAll(sent.SelectMany(XPacker.Encode).Chunk(cut)).Select(Describe)));

        // The body becomes text because tuples compare arrays by reference, not by content.
        static (byte, uint, ushort, string) Describe(XSocketMsg msg) =>
            (msg.MsgType, msg.ReqID, msg.FuncID, Convert.ToBase64String(msg.MsgBody));
    }

    [Theory]
    [InlineData("000A0016000000001000", "bad message flag")]
    [InlineData("000A0300000000001000", "bad message type")]
    [InlineData("0008000000000000", "bad message length")]
    [InlineData("000A0010000000001000", "bad message length")]
    public void AMalformedHeaderIsRefused(string hex, string reason)
    {
        _stage.App.MakeCurrent();
        Assert.Equal(reason, Assert.Throws<InvalidDataException>(() => DecodeAll([Convert.FromHexString(hex)])).Message);
    }

    [Theory]
    [InlineData("7FFFFFFF")]
    [InlineData("FFFFFFFC")]
    public void AnAbsurdRemainingCountIsRefusedAndNotWaitedFor(string count)
    {
        var section = XPacker.Encode(new XSocketMsg(0, 0, 1, 2, new byte[70_000]))[..65535];
        Assert.Throws<InvalidDataException>(() => DecodeAll([section, Convert.FromHexString(count)]));
    }

    [Fact]
    public void GarbageIsAFrameAWaitOrARefusalAndNothingElse()
    {
        // Mostly the values that mean something in a header, or no garbage would get past the first check.
        var likely = Gen.OneOf(Gen.OneOf<byte>(0, 0, 0, 1, 2, 8, 10, 16, 255), Gen.Byte);
        // A complete first section of 65535 bytes, so that the random tail is read as the
        // remaining count and what follows it.
        var longSection = likely.Array[4, 20].Select(tail => (byte[])[255, 255, 0, 16, .. new byte[65531], .. tail]);
        Gen.OneOf(likely.Array[0, 60], longSection).Array[1, 5].Sample(
            messages =>
            {
                // CsCheck samples in parallel by default. All samples share one stage, so they run
                // one at a time and each makes the app current for itself.
                _stage.App.MakeCurrent();
                Assert.True(Record.Exception(() => DecodeAll(messages)) is null or InvalidDataException);
            },
            iter: 3000,
            threads: 1);
    }

    private static List<XSocketMsg> DecodeAll(IEnumerable<byte[]> messages)
    {
        var (reader, frames) = (new XPackReader(), new List<XSocketMsg>());
        foreach (var message in messages)
        {
            reader.Write(message);
            // One message may complete several frames or none, so the reader is drained after each
            // write; an unfinished frame stays in it for the next message.
            while (XPacker.Decode(reader) is { } frame)
            {
                frames.Add(frame);
            }
        }

        return frames;
    }
}
