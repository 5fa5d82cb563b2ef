using System.Text;
using Google.Protobuf;
using Msg;
using Tindaro.Server;

namespace Tindaro.Harness;

/// <summary>A player who speaks the protocol directly; it fills the other seats of a chain or a room.</summary>
/// <remarks>Every call blocks until the server has answered, and a refusal is a <see cref="WireException"/>.</remarks>
public sealed class WirePlayer(string address)
{
    /// <summary>The game key, channel and version with which the paths of the services and the rooms begin.</summary>
    public const string PathPrefix = "tindaro/test/1.0.0/";

    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false });

    /// <summary>What this player draws, whatever the word.</summary>
    public static Doodle Doodle => Doodle.Named("cat");

    public string UserId { get; set; } = "";

    public string Token { get; set; } = "";

    /// <summary>The player as the server described them at the login.</summary>
    public UserInfo User { get; private set; } = new();

    /// <summary>Logs in as a new guest.</summary>
    public static WirePlayer LogIn(string address, string? name = null)
    {
        var player = new WirePlayer(address);
        player.User = player.Post<RespLoginByGuest>(new ReqLoginByGuest { GuestId = Guid.NewGuid().ToString() }).User;
        if (name is not null)
        {
            player.User.Name = player.Post<RespChangeName>(new ReqChangeName { Name = name }).Name;
        }

        return player;
    }

    public T Post<T>(IMessage request)
        where T : IMessage<T>, new() => Wire.Parse<T>(Post(request));

    /// <returns>The bytes of the answer.</returns>
    public byte[] Post(IMessage request)
    {
        using var message = Sign(request);
        using var response = Http.Send(message);
        return Read(response);
    }

    public async Task<T> PostAsync<T>(IMessage request)
        where T : IMessage<T>, new()
    {
        using var message = Sign(request);
        using var response = await Http.SendAsync(message);
        return Wire.Parse<T>(Read(response));
    }

    /// <summary>Posts a request and gives its status, whatever that is.</summary>
    public int Status(IMessage request)
    {
        using var message = Sign(request);
        using var response = Http.Send(message);
        return (int)response.StatusCode;
    }

    /// <summary>Builds the HTTP request for a message without sending it.</summary>
    public HttpRequestMessage Sign(IMessage request)
    {
        var service = request.Descriptor.File.Name switch
        {
            "msg_login.proto" => "loginsvr",
            "msg_social.proto" => "socialsvr",
            "msg_data.proto" => "datasvr",
            _ => "gamesvr",
        };
        var operation = request.Descriptor.Name["Req".Length..].ToLowerInvariant();
        var message = new HttpRequestMessage(HttpMethod.Post, $"{address}/{PathPrefix}{service}/{operation}")
        {
            Content = new StringContent(Convert.ToBase64String(request.ToByteArray()), Encoding.UTF8, "application/text"),
        };
        foreach (var (name, value) in SignedValues().Append((WireHeaders.Token, Token)))
        {
            message.Headers.Add(name, value);
        }

        return message;
    }

    /// <summary>Joins whichever Normal or Story chain the server chooses and plays a turn in it.</summary>
    /// <returns>The game's id.</returns>
    public string PlayAnyChain(EGameMode mode = EGameMode.GmNormal, string text = "小猫") => PlayTurn(
        mode == EGameMode.GmStory ? Post<RespJoinStory>(new ReqJoinStory()).GameId : Post<RespJoin>(new ReqJoin()).GameId, text);

    /// <summary>Creates a game of any mode but the live room and plays its first turn.</summary>
    /// <returns>The game's id.</returns>
    public string StartGame(EGameMode mode = EGameMode.GmNormal, string topic = "小猫")
    {
        var gameId = Post<RespCreateGame>(new ReqCreateGame { Mode = mode, Content = topic }).GameId;
        Post(Submission(gameId, mode, round: 0, topic));
        return gameId;
    }

    /// <summary>Plays the next turn of a given game; the text is the guess or the story line, if the turn needs one.</summary>
    /// <returns>The game's id.</returns>
    public string PlayTurn(string gameId, string text = "小猫")
    {
        var turn = Post<RespJoinTargetGame>(new ReqJoinTargetGame { GameId = gameId });
        if (turn.State != EJoinGameState.StateOk)
        {
            throw new InvalidOperationException($"The game cannot be joined: {turn.State}.");
        }

        if (turn.Words.Count > 0)
        {
            Post(new ReqSelectWord { GameId = gameId, WordId = turn.Words[0].Id });
        }

        Post(Submission(gameId, turn.Mode, turn.Round, text));
        return gameId;
    }

    /// <summary>The request that hands in a turn.</summary>
    public static IMessage Submission(string gameId, EGameMode mode, int round, string text = "小猫")
    {
        var picture = Convert.ToBase64String(Doodle.Picture);
        return mode switch
        {
            EGameMode.GmStory => new ReqPushStory { GameId = gameId, Word = text, Draw = Doodle.Draw, Pic = picture },
            EGameMode.GmDrawMaster => new ReqPushMaster { GameId = gameId, Draw = Doodle.Draw, Pic = picture },
            _ when round % 2 == 1 => new ReqPushWord { GameId = gameId, Word = text },
            _ => new ReqPushDraw { GameId = gameId, Draw = Doodle.Draw, Pic = picture },
        };
    }

    public WireSeat QuickMatch() => new WireSeat(RoomAddress()).Enter<SCJoinClassic>(
        new CSJoinClassic { ResolutionRatio = Doodle.Draw.ResolutionRatio, Version = Doodle.Draw.Version });

    public WireSeat CreateRoom(string password = "") => new WireSeat(RoomAddress()).Enter<SCCreateRoom>(
        new CSCreateRoom { Pwd = password, ResolutionRatio = Doodle.Draw.ResolutionRatio, Version = Doodle.Draw.Version });

    public WireSeat JoinRoom(int roomId, string password = "") =>
        new WireSeat(RoomAddress()).Enter<SCJoinRoom>(new CSJoinRoom { RoomId = roomId, Pwd = password });

    /// <summary>Asks for the room server and signs an address for one connection to it.</summary>
    public Uri RoomAddress()
    {
        var url = Post<RespDispatchRoom>(new ReqDispatchRoom()).Url;
        return new Uri($"{url}{PathPrefix}?{string.Join('&', SignedValues().Select(pair => $"{pair.Name}={pair.Value}"))}");
    }

    private (string Name, string Value)[] SignedValues()
    {
        var (nonce, sentAt) = (Guid.NewGuid().ToString("N"), DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString());
        return
        [
            (WireHeaders.UserId, UserId),
            (WireHeaders.Nonce, nonce),
            (WireHeaders.SentAt, sentAt),
            (WireHeaders.Signature, WireHeaders.Sign(nonce, sentAt, UserId, Token)),
        ];
    }

    private byte[] Read(HttpResponseMessage response)
    {
        using var reader = new StreamReader(response.Content.ReadAsStream());
        var text = reader.ReadToEnd();
        if (!response.IsSuccessStatusCode)
        {
            throw new WireException((int)response.StatusCode, text);
        }

        if (response.Headers.TryGetValues(WireHeaders.Token, out var tokens))
        {
            (UserId, Token) = (response.Headers.GetValues(WireHeaders.UserId).Single(), tokens.Single());
        }

        return Convert.FromBase64String(text);
    }
}
