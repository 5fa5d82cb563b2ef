using Msg;

namespace Tindaro.Tests;

/// <summary>One player in the lobby of an empty world, and the ways into each kind of turn.</summary>
public abstract class TurnTest : IDisposable
{
    protected TurnTest()
    {
        Server = TestServer.Start(samples: false);
        Game = GameDriver.InLobby(Server, new StageOptions { WrapHttp = inner => new Gate(this) { InnerHandler = inner } });
    }

    protected TestServer Server { get; }

    protected GameDriver Game { get; }

    /// <summary>The last word of a path whose requests fail before they reach the server.</summary>
    protected string? RefusedRequest { get; set; }

    protected string GameId => Game.Get(() => XGame.GameModel.GameId!);

    protected string SecondsLeft => Game.TextOf("seconds");

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a chain of the player's own, up to the empty canvas.</summary>
    protected string BeginFirstDrawing()
    {
        Game.Tap("startBtn");
        return Game.ChooseWord();
    }

    /// <summary>A chain in which others have played that many turns.</summary>
    protected string ChainAfter(int turns, EGameMode mode = EGameMode.GmNormal)
    {
        var gameId = Server.NewPlayer("橘子汽水").StartGame(mode);
        for (var turn = 1; turn < turns; turn++)
        {
            Server.NewPlayer("名字特别特别长特别特别长特别特别长的人").PlayTurn(gameId, "戴着帽子的长颈鹿在月亮上吃西瓜");
        }

        return gameId;
    }

    protected List<RecordItem> TurnsOf(string gameId) =>
        [.. Server.NewPlayer().Post<RespReview>(new ReqReview { GameId = gameId }).Record.Datas];

    private sealed class Gate(TurnTest test) : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri!.Segments[^1] == test.RefusedRequest
                ? throw new HttpRequestException("No connection.")
                : base.SendAsync(request, cancellationToken);
    }
}
