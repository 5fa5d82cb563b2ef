/*
 * Checks the server at its HTTP boundary: logins, signed headers, malformed bodies, file paths,
 * links, and what survives an abrupt end. Most tests send a message through a WirePlayer; some
 * sign a request first, then alter it and pass it to Status. SendHeadFirstAsync writes to a raw
 * socket to control when the body goes out. Dump reads the database behind the server's back, so a
 * test can compare it before and after refused requests; the first dump must therefore come after
 * all setup.
 */
using System.Data;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using Msg;
using Tindaro.Server;

namespace Tindaro.Tests;

public sealed class GatewayTests : IDisposable
{
    private const string StoreAccount = "0123456789abcdef";
    private const string StoreSecret = "00112233445566778899aabbccddeeff";

    private readonly TestServer _server = TestServer.Start(samples: false);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void EachLoginFindsItsPlayerAgainAndNoSecretIsStored()
    {
        var guest = new ReqLoginByGuest { GuestId = Guid.NewGuid().ToString() };
        // With two dollar signs only double braces interpolate, so the single ones stay as JSON.
        // Another test sends the same account and secret without the JSON around them, and both
        // forms are accepted.
        var store = new ReqLoginByTapTap { Token = $$"""{"access_token":"{{StoreAccount}}.{{StoreSecret}}"}""" };
        var (first, second) = (LogIn(guest), LogIn(store));
        Assert.NotEqual(first.UserId, second.UserId);

        Assert.Equal(first.UserId, LogIn(guest).UserId);
        Assert.Equal(second.UserId, LogIn(store).UserId);
        // This token comes from the first store login and must still work after the second one.
        Assert.Equal(second.UserId, LogIn(new ReqLoginByToken { Token = second.Token }).UserId);
        // The first entry pairs the right account with a wrong secret of the right length. The
        // next two offer a user id, which other players can learn, in place of a credential.
        IMessage[] refused =
        [
            new ReqLoginByTapTap { Token = $"{StoreAccount}.{StoreAccount}{StoreAccount}" },
            new ReqLoginByTapTap { Token = second.UserId },
            new ReqLoginByToken { Token = second.UserId },
            new ReqLoginByToken(),
            new ReqLoginByWechat { Code = "code" },
        ];
        Assert.All(refused, login => Assert.Equal(401, new WirePlayer(_server.Address).Status(login)));

        var stored = Dump();
        // Looks for the plain text of each credential in all tables, so storing one unhashed
        // anywhere in them fails the test.
        Assert.All([guest.GuestId, StoreSecret, first.Token, second.Token], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public void AnybodyMayAskWhetherTheWorldHoldsASecretByItsDigestInEitherCase()
    {
        var guest = new ReqLoginByGuest { GuestId = Guid.NewGuid().ToString() };
        var (first, second) = (LogIn(guest), LogIn(new ReqLoginByTapTap { Token = $"{StoreAccount}.{StoreSecret}" }));
        static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
        // The request is neither signed nor tied to a player. The answer lies in the status alone:
        // 204 for held, 404 for not held and 400 for something that is not a digest.
        int Holds(string digest) => Status(new HttpRequestMessage(HttpMethod.Get, $"{_server.Address}{LocalServer.HoldsPath}{digest}"));

        Assert.All([first.Token, second.Token, guest.GuestId, StoreSecret], secret =>
        {
            Assert.Equal(204, Holds(Digest(secret)));
            Assert.Equal(204, Holds(Digest(secret).ToLowerInvariant()));
        });
        // Identifiers are not secrets, so their digests are not held. Neither is the token in
        // another case, nor the digest of a digest.
        Assert.All([first.UserId, StoreAccount, first.Token.ToUpperInvariant(), Digest(first.Token)], notHeld =>
            Assert.Equal(404, Holds(Digest(notHeld))));
        var digest = Digest(first.Token);
        // A digest has 64 hex digits. The cases are empty, 63, 65, a letter that is no hex digit,
        // an encoded space that keeps the length at 32 + 1 + 31 = 64, and an extra path segment.
        Assert.All(["", digest[..63], digest + "0", "g" + digest[1..], digest[..32] + "%20" + digest[33..], digest + "/x"], malformed =>
            Assert.Equal(400, Holds(malformed)));
    }

    [Fact]
    public void ForgedRequestsAre401AndChangeNothing()
    {
        var (victim, forger) = (_server.NewPlayer(), _server.NewPlayer());
        var rename = new ReqChangeName { Name = "冒名" };
        var before = Dump();

        Assert.Equal(401, new WirePlayer(_server.Address).Status(rename));
        Assert.Equal(401, new WirePlayer(_server.Address) { UserId = victim.UserId }.Status(rename));
        // The forger's token is genuine, but it belongs to another player than the user id names.
        Assert.Equal(401, new WirePlayer(_server.Address) { UserId = victim.UserId, Token = forger.Token }.Status(rename));
        // Changes one header at a time after signing. Each change must be refused, so nonce and
        // time cannot be swapped under an existing signature.
        Assert.All([WireHeaders.Signature, WireHeaders.Nonce, WireHeaders.SentAt], header =>
        {
            var request = victim.Sign(rename);
            var value = request.Headers.GetValues(header).Single();
            request.Headers.Remove(header);
            // Replaces the last character with 0, or with 1 if it was 0 already, so that the value
            // always differs but keeps its length.
            request.Headers.Add(header, value[..^1] + (value[^1] == '0' ? '1' : '0'));
            Assert.Equal(401, Status(request));
        });

        // A body that is too long or no base64 does not hide whose token it is.
        Assert.All(["not base64!", new string('A', 100_000)], body =>
        {
            var request = new WirePlayer(_server.Address) { UserId = victim.UserId, Token = forger.Token }.Sign(rename);
            // Swapping the content after signing leaves the signed headers in place. The same
            // bodies from the rightful player get 400 in the bad input test, so here the wrong
            // token decides the answer.
            request.Content = new StringContent(body);
            Assert.Equal(401, Status(request));
        });

        Assert.Equal(before, Dump());
        // A message that needs no login still works without one, so the 401s above are not given
        // to just any anonymous request.
        Assert.Equal(200, new WirePlayer(_server.Address).Status(new ReqGameNotice()));
    }

    [Fact]
    public async Task AStrangerIsRefusedBeforeTheBodyComesAndAPlayerIsHeardOut()
    {
        var (player, stranger) = (_server.NewPlayer(), _server.NewPlayer());
        var gameId = player.Post<RespCreateGame>(new ReqCreateGame { Mode = EGameMode.GmDrawMaster, Content = "小猫" }).GameId;
        var push = WirePlayer.Submission(gameId, EGameMode.GmDrawMaster, round: 0);

        // The body of a drawing may be this long, but it never comes: the refusal must not wait for it.
        Assert.All(
            await Task.WhenAll(new[] { stranger.Token, "0123456789" }.Select(token =>
                SendHeadFirstAsync(new WirePlayer(_server.Address) { UserId = player.UserId, Token = token }.Sign(push), 6_000_000))),
            status => Assert.Equal(401, status));

        // The rightful player's body follows the head and has to be read to its end. The review
        // then shows that the drawing was stored.
        Assert.Equal(200, await SendHeadFirstAsync(player.Sign(push)));
        Assert.Single(player.Post<RespReview>(new ReqReview { GameId = gameId }).Record.Datas);
    }

    [Fact]
    public void BadInputIs400AndChangesNothing()
    {
        var (player, other) = (_server.NewPlayer(), _server.NewPlayer());
        var finished = player.StartGame(EGameMode.GmDrawMaster);
        // Leaves the player with an open drawing turn, so the pushes below are refused for their
        // content and not for lack of a turn.
        var gameId = player.Post<RespCreateGame>(new ReqCreateGame { Content = "小猫" }).GameId;
        var (draw, jpeg) = (WirePlayer.Doodle.Draw, WirePlayer.Doodle.Picture);
        ReqPushDraw Push(Draw? record, byte[] picture) =>
            new() { GameId = gameId, Draw = record, Pic = Convert.ToBase64String(picture) };
        // Works on a copy because the sample picture is shared.
        var huge = jpeg.ToArray();
        // FF C0 begins the JPEG frame header: two marker bytes, two for the length and one for the
        // precision, then the height. Offset 5 is its high byte, so 0x7F claims at least 32,512
        // rows in a file that is otherwise intact.
        huge[jpeg.AsSpan().IndexOf((byte[])[0xFF, 0xC0]) + 5] = 0x7F;
        // Each entry is refused for its content. The 5,000,000 zero bytes sit before the last two
        // bytes, so that picture still begins and ends like a JPEG. ReqSyncUserInfo pairs a good
        // name with a bad address: storing the name before checking the address would show up in
        // the dump. Both likes name the finished game, one from its own artist and one for a
        // player who has no turn in it.
        IMessage[] requests =
        [
            Push(null, jpeg),
            Push(new Draw { Datas = { new DrawItem { DrawType = (EDrawType)99 } } }, jpeg),
            Push(new Draw { Datas = { new DrawItem { BrushSize = 100_000 } } }, jpeg),
            Push(draw, "<html>"u8.ToArray()),
            Push(draw, jpeg[..1000]),
            Push(draw, huge),
            Push(draw, [.. jpeg[..^2], .. new byte[5_000_000], .. jpeg[^2..]]),
            new ReqPushDraw { GameId = gameId, Draw = draw, Pic = "不是 base64" },
            new ReqCreateGame { Content = " " },
            new ReqCreateGame { Content = new string('长', 11) },
            new ReqCreateGame { Content = "房间", Mode = EGameMode.GmRealtime },
            new ReqDelayTimes { GameId = gameId, Type = 2 },
            new ReqGames { Page = -1 },
            new ReqGames { Page = int.MaxValue },
            new ReqGames { Type = (EGameType)99 },
            new ReqChangeName { Name = new string('长', 21) },
            new ReqChangeName { Name = "\u200B \uFE0F" },
            new ReqSyncUserInfo { NickName = "改了一半", AvatarUrl = "file:///etc/passwd" },
            new ReqChangeAvatar { Avatar = "local_8" },
            new ReqLike { GameId = finished, UserId = player.UserId },
            new ReqLike { GameId = finished, UserId = other.UserId },
            new ReqAddFollow { UserId = "nobody" },
            new ReqBlock { UserId = other.UserId },
            new ReqBuyShop { Key = "nothing" },
            new ReqLoginByGuest(),
        ];
        var before = Dump();

        Assert.All(requests, request => Assert.Equal(400, player.Status(request)));
        // AA== is valid base64 for a single zero byte, which is no valid protobuf tag, so it
        // passes the decoding and fails in the parser.
        Assert.All(["not base64!", "AA==", new string('A', 100_000)], body =>
        {
            var request = player.Sign(new ReqJoin());
            request.Content = new StringContent(body);
            Assert.Equal(400, Status(request));
        });

        Assert.Equal(before, Dump());
    }

    [Fact]
    public void RandomBytesNeverMakeTheServerFail()
    {
        var player = _server.NewPlayer();
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Random(5);
        // Finds the messages by reflection, so a new Req type is covered without a change here.
        // Each type whose name begins with Req must be a message with a parameterless constructor,
        // or creating or casting it throws.
        var requests = typeof(ReqJoin).Assembly.GetTypes()
            .Where(type => type.Name.StartsWith("Req", StringComparison.Ordinal))
            .Select(type => (IMessage)Activator.CreateInstance(type)!);

        // Index numbers the twelve attempts from 0 to 11, and that number is also the length of
        // the body, so the empty one is included.
        Assert.All(requests.SelectMany(request => Enumerable.Repeat(request, 12).Index()), attempt =>
        {
            // Small numbers are valid tags and lengths often enough to get past the parser.
            var bytes = random.GetItems<byte>([0, 1, 2, 8, 10, 16, 18, 24, 26, 97, 255], attempt.Index);
            var request = player.Sign(attempt.Item);
            request.Content = new StringContent(Convert.ToBase64String(bytes));
            Assert.NotEqual(500, Status(request));
        });
    }

    /// <summary>
    /// The slash is written as %2F because a plain ../ would be collapsed by the client's Uri
    /// before it was sent. Encoded, it reaches the server and has to be refused there.
    /// </summary>
    [Theory]
    [InlineData("pages/privacy", 200)]
    [InlineData("pages/terms", 200)]
    [InlineData("pages/partners", 200)]
    [InlineData("pages/..%2Fschema.sql", 404)]
    [InlineData("pictures/..%2Fworld.db.jpg", 404)]
    [InlineData("pictures/.jpg", 404)]
    [InlineData("key/channel/1.0.0/gamesvr/join", 404)]
    public void OnlyPagesAndStoredPicturesCanBeFetched(string path, int status) =>
        Assert.Equal(status, Status(new HttpRequestMessage(HttpMethod.Get, $"{_server.Address}/{path}")));

    [Fact]
    public void AnswersCarryTheServersTimeAndFollowTheHostThatWasAsked()
    {
        var player = _server.NewPlayer();
        var gameId = player.StartGame();
        // Moves the server a day away from real time, so a ServerTime header taken from the
        // machine's clock would fail the check.
        _server.Advance(TimeSpan.FromDays(1));

        Assert.All([new ReqDispatchRoom(), new ReqReview { GameId = gameId }], (IMessage message) =>
        {
            var request = player.Sign(message);
            // Changes only the Host header; the connection still goes to the test server. Links in
            // the answer must use this name and port, since that is where the client reached it.
            request.Headers.Host = "party.example:8080";
            using var response = WirePlayer.Http.Send(request);
            var body = new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
            // Protobuf keeps strings as plain UTF-8 inside the message, so a link can be found in
            // the decoded bytes without parsing them.
            Assert.Contains("://party.example:8080/", Encoding.UTF8.GetString(Convert.FromBase64String(body)));
            var time = DateTimeOffset.FromUnixTimeSeconds(long.Parse(response.Headers.GetValues(WireHeaders.ServerTime).Single()));
            Assert.Equal(_server.Clock.GetUtcNow(), time, TimeSpan.FromMinutes(1));
        });
        Assert.Equal(404, player.Status(new ReqGameShare()));
    }

    [Fact]
    public void WhatWasAnsweredIsOnDiskWithoutACleanStop()
    {
        var (author, guesser) = (_server.NewPlayer(), _server.NewPlayer());
        var gameId = author.StartGame();
        // Takes the turn before the files are copied, so the hold itself has to be on disk for the
        // guess after the restart to be accepted.
        guesser.Post(new ReqJoin());

        // The files of a running server are what a killed one leaves behind.
        var files = Directory.GetFiles(_server.DataFolder, "world.db*").ToDictionary(path => path, File.ReadAllBytes);
        _server.Stop();
        // Writing the copies back after the stop undoes what an orderly shutdown did to these
        // files.
        foreach (var (path, bytes) in files)
        {
            File.WriteAllBytes(path, bytes);
        }

        _server.Restart();
        guesser.Post(new ReqPushWord { GameId = gameId, Word = "老虎" });
        Assert.Equal(2, author.Post<RespReview>(new ReqReview { GameId = gameId }).Record.Datas.Count);
    }

    [Fact]
    public async Task ATakenAddressIsAnIOExceptionAndSoIsAWorldThatAnotherServerServes()
    {
        using var elsewhere = new TempFolder();
        // Uses a folder of its own, so the address is the only thing in conflict. The second start
        // does the opposite: port 0 lets the system pick a free port, and only the data folder is
        // shared.
        var taken = await Assert.ThrowsAsync<IOException>(
            () => LocalServer.StartAsync(new ServerOptions { Urls = _server.Address, DataFolder = elsewhere.Path }));
        Assert.True(LocalServer.IsAddressTaken(taken));
        var served = await Assert.ThrowsAsync<WorldInUseException>(
            () => LocalServer.StartAsync(new ServerOptions { Urls = "http://127.0.0.1:0", DataFolder = _server.DataFolder }));
        Assert.False(LocalServer.IsAddressTaken(served));
    }

    /// <summary>Sends the head of a request and lets the server answer it before any of the body follows.</summary>
    /// <param name="announced">The length that the head announces, or the body's own; only the body's own is sent.</param>
    private static async Task<int> SendHeadFirstAsync(HttpRequestMessage request, long? announced = null)
    {
        var body = await request.Content!.ReadAsByteArrayAsync();
        var address = request.RequestUri!;
        var head = new StringBuilder($"POST {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\n")
            .Append($"Content-Length: {announced ?? body.Length}\r\n");
        // Carries over the signed headers. Content headers are not in this collection, which is
        // why the length is written by hand above.
        foreach (var (name, values) in request.Headers)
        {
            head.Append($"{name}: {string.Join(", ", values)}\r\n");
        }

        // NoDelay sends the head at once instead of holding it back to be joined with the body.
        using var client = new TcpClient { NoDelay = true };
        await client.ConnectAsync(address.Host, address.Port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.Append("\r\n").ToString()));
        // With an announced length the body is left out entirely, so a status can arrive only if
        // the server answers from the head alone.
        if (announced is null)
        {
            await stream.WriteAsync(body);
        }

        // Only a server that waits for the body hits this bound.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // Reads just the status line: HTTP/1.1 401 Unauthorized gives 401. If the connection
        // closes without an answer, the line becomes empty and the index below throws, which fails
        // the test.
        var status = await new StreamReader(stream, Encoding.ASCII).ReadLineAsync(patience.Token) ?? "";
        return int.Parse(status.Split(' ')[1]);
    }

    private static int Status(HttpRequestMessage request)
    {
        using var response = WirePlayer.Http.Send(request);
        return (int)response.StatusCode;
    }

    private WirePlayer LogIn(IMessage login)
    {
        // Starts from a client without credentials each time, so an equal UserId on a second login
        // can only come from the server's answer.
        var player = new WirePlayer(_server.Address);
        player.Post(login);
        player.Post(new ReqUserInfo());
        return player;
    }

    /// <summary>Every stored value as text.</summary>
    private string Dump()
    {
        // Without pooling, disposing the connection really closes the file. A pooled one would
        // keep it open after the method returns.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_server.DataFolder, "world.db")};Pooling=False");
        connection.Open();
        List<object> Values(string sql)
        {
            using var command = new SqliteCommand(sql, connection);
            using var rows = command.ExecuteReader();
            // The spread reads all rows into the list before the reader and the command are
            // disposed.
            return [.. rows.Cast<IDataRecord>().SelectMany(row => Enumerable.Range(0, row.FieldCount).Select(row.GetValue))];
        }

        // Takes the table names from the database itself, so a table added later is included in
        // the comparisons.
        var tables = Values("SELECT name FROM sqlite_schema WHERE type = 'table'");
        return string.Join('|', tables.SelectMany(table => Values($"SELECT * FROM {table}")));
    }
}
