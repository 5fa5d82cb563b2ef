/*
 * Plays whole games in live rooms over WebSocket connections to a test server and checks what each
 * seat is sent. A player enters by QuickMatch, CreateRoom or JoinRoom and gets a WireSeat: its
 * Entry shows the room as it was on joining, and Next and Take read later messages by type. Time
 * moves through _server.Advance, where a RoomBreak brings the next drawer and a RoomTurn uses up a
 * turn. Reading consumes messages, so the order of the reads matters.
 */
using System.Net.WebSockets;
using Msg;
using Tindaro.Server;

namespace Tindaro.Tests;

public sealed class LiveRoomTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no rooms or players carry over. The limit of
    /// two rooms is what the private room test fills up.
    /// </summary>
    private readonly TestServer _server = TestServer.Start(samples: false, maxRooms: 2);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Ann's turn ends by a right guess, Ben's by time and Cai's by giving up; the last break shows
    /// that the rotation then wraps round to Ann.
    /// </summary>
    [Fact]
    public void ThreePlayersDrawInRotationThroughAllThreeEndings()
    {
        var (ann, ben, cai) = (_server.NewPlayer(), _server.NewPlayer(), _server.NewPlayer());
        using WireSeat a = ann.QuickMatch(), b = ben.QuickMatch(), c = cai.QuickMatch();
        Assert.Equal([ann.User, ben.User, cai.User], c.Entry.Info.Select(member => member.User));
        Assert.Equal([ben.User, cai.User], a.Take<SCUserJoin>().Select(join => join.User.User));

        _server.Advance(Tables.RoomBreak);
        Assert.Equal(ann.UserId, b.Next<SCBeginDrawOnMate>().UserId);
        b.Guess("太早了");
        Assert.Equal(800, b.Next<Common>().ErrCode);
        var word = a.ChooseWord();
        b.Next<SCMasterSelectWordOver>();
        Assert.Equal($"{word.Length} 个字", b.Next<SCUpdateWord>().Word);
        a.Draw();
        Assert.Equal(WirePlayer.Doodle.Draw.Datas, c.Next<SCMasterDraw>().Draws);
        Assert.Empty(a.Take<SCMasterDraw>());

        // Neither the drawer nor a near miss gives the word away.
        a.Guess(word);
        b.Guess($"是{word}吗");
        // Single shows that Ann's guess did not reach Cai and Ben's did, with one star for each
        // character of the word: a word of two characters arrives as "是**吗".
        Assert.Equal($"是{new string('*', word.Length)}吗", Assert.Single(c.Take<SCMateGuestWord>()).Word);
        c.Guess($" {word} ");
        var success = new SCEndDraw { Type = BattleDrawEndType.Success, WinUserId = cai.UserId, Answer = word };
        Assert.All([a, b, c], seat => Assert.Equal(success, seat.Next<SCEndDraw>()));
        var scores = b.Next<SCUpdateScore>().PlayerScore;
        Assert.Equal((5, 0, 10), (scores[ann.UserId], scores[ben.UserId], scores[cai.UserId]));

        _server.Advance(Tables.RoomBreak);
        word = b.ChooseWord();
        _server.Advance(Tables.RoomTurn / 2);
        Assert.Contains("·", a.Take<SCUpdateWord>()[^1].Word);
        _server.Advance(Tables.RoomTurn / 2);
        // The two halves add up to one full turn. Comparing whole messages also shows that no
        // winner is named.
        Assert.Equal(new SCEndDraw { Type = BattleDrawEndType.Timeout, Answer = word }, a.Next<SCEndDraw>());

        _server.Advance(Tables.RoomBreak);
        c.Next<SCBeginDrawOnMaster>();
        // Cai gives up before choosing a word, and the message then carries neither a winner nor
        // an answer.
        c.GiveUp();
        Assert.Equal(new SCEndDraw { Type = BattleDrawEndType.GiveUp }, a.Next<SCEndDraw>());

        _server.Advance(Tables.RoomBreak);
        a.Next<SCBeginDrawOnMaster>();
    }

    [Fact]
    public void ALateJoinerGetsOnlyWhatTheDrawerDrewAndNeverTheWord()
    {
        var (ann, late) = (_server.NewPlayer(), _server.NewPlayer());
        using WireSeat drawer = ann.QuickMatch(), guesser = _server.NewPlayer().QuickMatch();
        _server.Advance(Tables.RoomBreak);
        drawer.ChooseWord();

        // Long enough to need a long frame in both directions.
        var stroke = new DrawItem { BrushSize = 5, Params = { Enumerable.Range(1 << 24, 20_000) } };
        // Each number from 1 << 24 up takes four bytes in the message, so the stroke has about
        // 80,000 bytes, more than a 16-bit length can state.
        drawer.Draw([stroke]);
        // From a guesser both must change nothing, or the late joiner's entry would show another
        // stroke or another drawer.
        guesser.Draw();
        guesser.GiveUp();
        late.Post(new ReqLike { UserId = ann.UserId });
        using var seat = late.QuickMatch();

        Assert.Equal((ann.UserId, "", 3), (seat.Entry.CurrentDrawUserId, seat.Entry.Word, seat.Entry.Draw.Version));
        Assert.Equal([stroke], seat.Entry.Draw.Datas);
        Assert.Equal([true, false, false], seat.Entry.Info.Select(member => member.IsLike));
        Assert.EndsWith("个字", seat.Next<SCUpdateWord>().Word);
    }

    [Fact]
    public void ThePlayGoesOnWhenTheDrawerBreaksOffAndStopsWithOneMemberLeft()
    {
        var ann = _server.NewPlayer();
        using WireSeat a = ann.QuickMatch(), b = _server.NewPlayer().QuickMatch(), c = _server.NewPlayer().QuickMatch();
        _server.Advance(Tables.RoomBreak);
        a.ChooseWord();

        a.Dispose();
        Assert.Equal(ann.UserId, b.Next<SCUserLeave>().UserId);
        _server.Advance(Tables.RoomBreak);
        b.Next<SCBeginDrawOnMaster>();

        b.Leave();
        _server.Advance(Tables.RoomTurn);
        // Nothing was read from c earlier, so this covers the whole test: neither Ann's breaking
        // off nor Ben's leaving sends an SCEndDraw, and a full turn later c has not been made
        // drawer.
        Assert.Empty(c.Take<SCEndDraw>());
        Assert.Empty(c.Take<SCBeginDrawOnMaster>());
    }

    [Fact]
    public void ASilentMemberAndAnOlderConnectionLoseTheirSeats()
    {
        var (quiet, twice) = (_server.NewPlayer(), _server.NewPlayer());
        using WireSeat host = _server.NewPlayer().QuickMatch(), silent = quiet.QuickMatch(), older = twice.QuickMatch();
        silent.IsSilent = true;

        using var newer = twice.QuickMatch();
        older.WaitUntilClosed();
        // The player's first seat is given up for the second, so the newcomer counts three members
        // and not four.
        Assert.Equal(3, newer.Entry.Info.Count);
        Assert.Equal(twice.UserId, host.Next<SCUserLeave>().UserId);

        // Eighteen steps of 5 seconds make 90. Host and newer are heard after each step; one jump
        // of 90 seconds would leave them as silent as the quiet player.
        for (var seconds = 0; seconds < 90; seconds += 5)
        {
            _server.Advance(TimeSpan.FromSeconds(5));
            Assert.All([host, newer], seat => seat.Send(new CSMasterDraw()));
        }

        silent.WaitUntilClosed();
        Assert.Equal(quiet.UserId, Assert.Single(host.Take<SCUserLeave>()).UserId);
    }

    [Fact]
    public void APrivateRoomAdmitsByPasswordOrInvitationUntilItIsFull()
    {
        var (owner, guest, stranger) = (_server.NewPlayer(), _server.NewPlayer(), _server.NewPlayer());
        using var room = owner.CreateRoom("芝麻");
        using var elsewhere = _server.NewPlayer().QuickMatch();
        Assert.NotEqual(room.RoomId, elsewhere.RoomId);
        // The quick match was not led into the room with a password but opened a second one, so
        // the limit of two is reached and a third room is refused.
        Assert.Equal(803, Refusal(() => stranger.CreateRoom()));
        Assert.Equal(801, Refusal(() => stranger.JoinRoom(7)));
        Assert.Equal(801, stranger.Status(new ReqDispatchRoom { RoomId = 7 }));
        Assert.Equal(804, Refusal(() => stranger.JoinRoom(room.RoomId, "西瓜")));

        var invite = new ReqInviteFollow { Mode = EGameMode.GmRealtime, RoomId = room.RoomId, UserId = guest.UserId };
        Assert.Equal(602, stranger.Status(invite));
        owner.Post(invite);
        var list = new ReqGetInviteList { GameMode = EGameMode.GmRealtime };
        var invitations = guest.Post<RespGetInviteList>(list);
        Assert.Equal((room.RoomId, owner.User), (invitations.RoomInfos[0].RoomId, invitations.RoomInfos[0].Users[0]));

        // The client deletes an invitation before it connects to accept it.
        guest.Post(new ReqDeleteInvite { Id = invitations.InvitedIds[0] });
        Assert.Empty(guest.Post<RespGetInviteList>(list).RoomInfos);
        // The invitation still admits without a password after it has been deleted from the list.
        List<WireSeat> seats = [guest.JoinRoom(room.RoomId)];
        seats.AddRange(Enumerable.Range(2, Tables.RoomSeats - 2).Select(_ => _server.NewPlayer().JoinRoom(room.RoomId, "芝麻")));

        Assert.Equal(802, Refusal(() => stranger.JoinRoom(room.RoomId, "芝麻")));
        Assert.Equal(802, stranger.Status(new ReqDispatchRoom { RoomId = room.RoomId }));
        seats.Append(room).ToList().ForEach(seat => seat.Leave());
        Assert.Equal(801, stranger.Status(new ReqDispatchRoom { RoomId = room.RoomId }));
    }

    [Fact]
    public void ASignedAddressWorksOnceAndOnlyForItsSigner()
    {
        var (player, other) = (_server.NewPlayer(), _server.NewPlayer());
        var address = player.RoomAddress();
        // Once other has an address too, the refusal below points to a signature that does not fit
        // the user, not to a user without any address.
        other.RoomAddress();
        Assert.Equal(401, Refusal(() => new WireSeat(new Uri(address.AbsoluteUri.Replace(player.UserId, other.UserId)))));

        new WireSeat(address).Dispose();
        _server.Restart();
        player.RoomAddress();
        Assert.Equal(401, Refusal(() => new WireSeat(address)));
    }

    [Fact]
    public void GarbageIsAnsweredWithAnErrorAndLeavesTheRoomAsItWas()
    {
        using WireSeat drawer = _server.NewPlayer().QuickMatch(), guesser = _server.NewPlayer().QuickMatch();
        _server.Advance(Tables.RoomBreak);
        var word = drawer.ChooseWord();
        string[] garbage =
        [
            "",
            "0102",
            "00FF0000000000002003",
            "000A0010000000002003",
            "000A0000000000007777",
            "000A0000000000002000",
            "000C00000000000020030AFF",
            "000E00000000000020030A022063",
        ];

        Assert.All(garbage, hex =>
        {
            drawer.SendBytes(Convert.FromHexString(hex));
            // Each message must bring exactly one error. Take clears it before the next is sent,
            // and the connection has to stay open throughout.
            Assert.Equal(400, Assert.Single(drawer.Take<Common>()).ErrCode);
        });

        Assert.Empty(guesser.Take<SCMasterDraw>());
        guesser.Guess(word);
        Assert.Equal(BattleDrawEndType.Success, drawer.Next<SCEndDraw>().Type);
    }

    [Fact]
    public async Task AMemberWhoNeverReadsDoesNotHoldUpTheRoom()
    {
        using WireSeat a = _server.NewPlayer().QuickMatch(), b = _server.NewPlayer().QuickMatch();
        var sleeper = _server.NewPlayer();
        // A bare socket is used because nothing here receives on it, so what the server sends
        // piles up. Without a proxy it connects directly, whatever the system's settings.
        using var stuck = new ClientWebSocket { Options = { Proxy = null } };
        await stuck.ConnectAsync(sleeper.RoomAddress(), default);
        var join = RoomFrame.Encode((int)ECSRoomMsg.CsJoinClassic, new CSJoinClassic());
        await stuck.SendAsync(join, WebSocketMessageType.Binary, true, default);
        Assert.Equal(sleeper.User, b.Next<SCUserJoin>().User.User);

        // Two turns of nearly the largest drawing allowed are more than the sleeper's connection takes in.
        var stroke = new DrawItem { Params = { Enumerable.Repeat(1 << 24, 120_000) } };
        // A stroke holds 120,000 numbers of four bytes, about 480,000 bytes. Four of them, 1.9
        // million bytes, are accepted in a turn and the fifth is refused. Each Next shows that the
        // guesser is served although the sleeper reads nothing.
        foreach (var (drawer, guesser) in (ValueTuple<WireSeat, WireSeat>[])[(a, b), (b, a)])
        {
            _server.Advance(Tables.RoomBreak);
            drawer.ChooseWord();
            for (var i = 0; i < 4; i++)
            {
                drawer.Draw([stroke]);
                Assert.Equal([stroke], guesser.Next<SCMasterDraw>().Draws);
            }

            drawer.Draw([stroke]);
            Assert.Equal(400, drawer.Next<Common>().ErrCode);
            drawer.GiveUp();
        }
    }

    private static int Refusal(Func<WireSeat> enter) => Assert.Throws<WireException>(enter).Code;
}
