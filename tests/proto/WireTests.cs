/*
 * Pins the binary form of the messages. A table pairs messages with their expected bytes and is
 * checked in both directions, and further cases give handwritten bytes to Wire.Parse to fix what
 * reading accepts, drops and refuses. In the hex, a field starts with a tag, its number times 8
 * plus the wire type, and a varint or a length with that many bytes follows.
 */
using Google.Protobuf;
using Msg;

namespace Tindaro.Tests;

public class WireTests
{
    /// <summary>
    /// Comes to 5,120,770, which takes four varint bytes: 82 C6 B8 02.
    /// </summary>
    private const int Canvas = (512 * 10000) + 770;

    /// <summary>
    /// Plain fields at their default are left out, so SCEndDraw with GiveUp has no bytes, while a
    /// submessage that is set but empty still writes its tag and a zero length, as in 0A 00. A
    /// negative Color takes ten bytes. Field numbers from 16 up need a longer tag: C0 0C is 1600,
    /// field 200 as a varint.
    /// </summary>
    private static readonly (IMessage Message, string Hex)[] Encodings =
    [
        (new Draw(), ""),
        (new Draw { ResolutionRatio = Canvas, Version = 3 }, "10 82 C6 B8 02 18 03"),
        (new DrawItem { Params = { 1, 2 }, DrawType = EDrawType.Normal }, "1A 02 01 02"),
        (new DrawItem { Color = -1 }, "08 FF FF FF FF FF FF FF FF FF 01"),
        (new DrawItem { DrawType = EDrawType.PaintBucket }, "20 05"),
        (new GameInfo { RecentData = new(), Like = 1 }, "0A 00 48 01"),
        (new GameInfo { Like = 1 }, "48 01"),
        (new RecordItem { IsDraw = true, Word = "a" }, "10 01 52 01 61"),
        (new UserInfo { UseItems = { [1] = "a" } }, "22 05 08 01 12 01 61"),
        (new Common { ErrCode = 751 }, "C0 0C EF 05"),
        (new Common { ErrCode = 751, ErrMsg = "a" }, "C0 0C EF 05 CA 0C 01 61"),
        (new RespRoomPort { GmPort = 10 }, "50 0A"),
        (new RespGameNotice { Timestamp = "1" }, "2A 01 31"),
        (new RespLoginByToken { HeaderUserId = "a", HeaderToken = "b", HeaderTimestmap = 1 }, "52 01 61 5A 01 62 60 01"),
        (new ReqInviteFollow { Mode = EGameMode.GmRealtime, RoomId = 7, UserId = "a" }, "08 02 18 07 22 01 61"),
        (new RespCheckFollow { Status = { true, false, true } }, "0A 03 01 00 01"),
        (new RespFanAndLike { Fans = { 1 }, Likes = { 2, 3 } }, "0A 01 01 12 02 02 03"),
        (new ReqBlock { ReasonIds = { 1, 2 }, OtherReason = "a" }, "1A 02 01 02 22 01 61"),
        (new ReqDeleteInvite { Ids = { "a", "b" } }, "12 01 61 12 01 62"),
        (new CSJoinClassic { ResolutionRatio = Canvas, Version = 3 }, "08 82 C6 B8 02 10 03"),
        (new SCEndDraw { Type = BattleDrawEndType.GiveUp }, ""),
        (
            new SCJoinRoom { Info = { new BattleUserInfo() }, Timestamp = 1, CurrentDrawUserId = "a", Draw = new(), RoomId = 2 },
            "12 00 18 01 52 01 61 5A 00 68 02"),
        (
            new RespJoinTargetGame { Mode = EGameMode.GmStory, State = (EJoinGameState)9, UserInGaming = new(), Round = 2 },
            "08 01 10 02 50 09 5A 00"),
        (
            new RespUserInfo
            {
                LikeCount = 1, Shops = { new Shop() }, Gold = 3_000_000_000, OwnCards = { new WordCard() }, CardKeys = { "a" },
            },
            "08 01 1A 00 28 80 BC C1 96 0B 32 00 3A 01 61"),
        (new RespReview { Likes = { ["a"] = 1 } }, "12 05 0A 01 61 10 01"),
        (new ReqRefreshWords { GameId = "g1" }, "0A 02 67 31"),
        (new ReqSendBarrage { Content = "hi", GameId = "g1" }, "0A 02 68 69 12 02 67 31"),
        (new ReqCollectGames { Mode = EGameMode.GmDrawMaster }, "08 03"),
        (new RespGameMeta { IsCollect = true }, "20 01"),
        (new RespBuyWordCard { Gold = 100 }, "10 64"),
        (new RespBuyWordCard { Gold = 3_000_000_000 }, "10 80 BC C1 96 0B"),
        (new RespWatchAdGold { Gold = 3_000_000_000 }, "08 80 BC C1 96 0B"),
        (new RespDelayTimes { Gold = 3_000_000_000 }, "08 80 BC C1 96 0B"),
        (new ReqDispatchRoom { RoomId = 1234 }, "08 D2 09"),
        (new ReqDelayTimes { GameId = "g1" }, "0A 02 67 31"),
        (new ReqDelayTimes { GameId = "g1", Type = 1 }, "0A 02 67 31 10 01"),
    ];

    [Fact]
    public void MessagesKeepTheirBytes() => Assert.All(Encodings, row =>
    {
        Assert.Equal(Bytes(row.Hex), row.Message.ToByteArray());
        // Parsing goes through each message's own descriptor, so one loop serves all the types in
        // the table.
        Assert.Equal(row.Message, row.Message.Descriptor.Parser.ParseFrom(Bytes(row.Hex)));
    });

    /// <summary>
    /// Compares names, numbers and types of the fields in declaration order, but not the names of
    /// the two messages.
    /// </summary>
    [Fact]
    public void TheTwoEntryAnswersShareOneLayout() => Assert.Equal(
        SCJoinRoom.Descriptor.ToProto().Field,
        SCJoinClassic.Descriptor.ToProto().Field);

    [Fact]
    public void ReadingAcceptsTheOtherFormsThatAPeerMaySend()
    {
        // Field 3 comes once as a single value (18) and once as a packed run (1A); both land in
        // one list in the order received.
        Assert.Equal([1, 2, 3], Wire.Parse<DrawItem>(Bytes("18 01 1A 02 02 03")).Params);
        // The entry carries no key, so the key reads as 0.
        Assert.Equal("a", Wire.Parse<UserInfo>(Bytes("22 03 12 01 61")).UseItems[0]);
        // Key 1 comes twice, and the later value wins.
        Assert.Equal("b", Wire.Parse<UserInfo>(Bytes("22 05 08 01 12 01 61 22 05 08 01 12 01 62")).UseItems[1]);
        Assert.Equal([true, false, true], Wire.Parse<RespCheckFollow>(Bytes("08 01 08 00 08 01")).Status);
        var counts = Wire.Parse<RespFanAndLike>(Bytes("08 01 10 02 08 03"));
        Assert.Equal([1, 3], counts.Fans);
        Assert.Equal([2], counts.Likes);
        Assert.Equal([1, 2], Wire.Parse<ReqBlock>(Bytes("18 01 1A 01 02")).ReasonIds);

        // Coin offers and word cards interleaved: each list keeps its own order.
        var shops = Wire.Parse<RespShops>(Bytes("0A 02 18 01 12 02 20 02 0A 02 18 03"));
        Assert.Equal([1, 3], shops.ShopGolds.Select(offer => offer.Gold));
        Assert.Equal(2, shops.Cards.Single().Price);
    }

    [Fact]
    public void UnknownFieldsAreDroppedAtEveryDepth()
    {
        // Gold is field 2, so a value in field 1 is unknown here. Equality also compares retained
        // unknown fields, so it holds only if they are gone.
        Assert.Equal(new RespBuyWordCard(), Wire.Parse<RespBuyWordCard>(Bytes("08 64")));
        Assert.Equal(new CSPing(), Wire.Parse<CSPing>(Bytes("08 01 12 01 61")));
        // The unknown 38 07 sits inside the nested message, whose length shrinks from 5 to 3 when
        // written again.
        Assert.Equal(Bytes("0A 03 0A 01 61"), Wire.Parse<RespRefreshWords>(Bytes("0A 05 0A 01 61 38 07")).ToByteArray());
    }

    /// <summary>
    /// In order: a tag with field number 0, a length of five with one byte behind it, a varint that
    /// breaks off, and the end of a group that was never opened.
    /// </summary>
    [Theory]
    [InlineData("00")]
    [InlineData("0A 05 61")]
    [InlineData("08 FF")]
    [InlineData("0C")]
    public void BrokenBytesFailTheParse(string hex) =>
        Assert.Throws<InvalidProtocolBufferException>(() => Wire.Parse<Word>(Bytes(hex)));

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
