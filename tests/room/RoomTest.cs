namespace Tindaro.Tests;

/// <summary>A server, and the games and bare seats that a test brings into its rooms; the games step together.</summary>
public abstract class RoomTest : IDisposable
{
    protected const string Host = "阿布";

    private readonly List<WireSeat> _seats = [];
    private readonly List<GameDriver> _games = [];

    protected RoomTest() => Server.Clock.Hold();

    protected TestServer Server { get; } = TestServer.Start(samples: false);

    public void Dispose()
    {
        _seats.ForEach(seat => seat.Dispose());
        _games.ForEach(game => game.Dispose());
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string NameOf(GameDriver game) => game.Get(() => XGame.UserModel.User.Name);

    protected GameDriver Launch(StageOptions? options = null)
    {
        var game = GameDriver.InLobby(Server, options);
        _games.Add(game);
        game.StepWith(_games[0]);
        return game;
    }

    /// <summary>A new member of the quick-match room.</summary>
    protected WireSeat Seat(string name) => Keep(Server.NewPlayer(name).QuickMatch());

    protected WireSeat Keep(WireSeat seat)
    {
        _seats.Add(seat);
        return seat;
    }
}
