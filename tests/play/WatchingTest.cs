using Msg;

namespace Tindaro.Tests;

/// <summary>A newcomer in the lobby of the sample world, and the steps that the tests of the watching screens share.</summary>
public abstract class WatchingTest : IDisposable
{
    protected static readonly Vector2 OverFeed = new(20, 900);

    protected WatchingTest()
    {
        Other = Server.NewPlayer("一位名字特别特别特别特别特别特别长的玩家");
        Game = GameDriver.InLobby(Server);
    }

    protected TestServer Server { get; } = TestServer.Start();

    protected GameDriver Game { get; }

    protected WirePlayer Other { get; }

    /// <summary>The player of <see cref="Game"/> on the wire.</summary>
    protected WirePlayer Self => new(Server.Address)
    {
        UserId = Game.UserId,
        Token = Game.Get(() => ProtectedStore.Get(XNetHeader.Token)),
    };

    protected static bool CursorShows => SceneObject.Find(Ui.CanvasName)!.GetAllInChildren<XCursor>().Any(cursor => cursor.IsRunning);

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static bool ShowsCanvas(Image image) => image.Texture == XRedraw.Instance.GetTexture();

    protected static bool ShowsPicture(Image image) => image.Texture is Bitmap && !ShowsCanvas(image);

    /// <summary>The id of a finished sample game, by its topic or its last words.</summary>
    protected string Sample(EGameMode mode, string words) =>
        Other.Post<RespGames>(new ReqGames { Mode = mode, Type = EGameType.Recommend })
            .Datas.Single(game => game.Topic == words || game.RecentData.Word == words).GameId;

    protected void Watch(string gameId, string screen)
    {
        Game.Do(() => XGame.SendCommand<XReviewCommand>(gameId));
        Game.UntilScreen(screen);
    }

    /// <summary>Taps, and waits for the answer and for a toast that holds the pointer off.</summary>
    protected void Request(string button)
    {
        Game.Tap(button);
        Game.UntilIdle();
        Game.Until(() => !XHintView.Instance.mask.ActiveInHierarchy);
    }

    /// <summary>Taps while the server is away, and closes the dialog that says so.</summary>
    protected void RequestInVain(string button)
    {
        Server.Stop();
        Game.Tap(button);
        Game.UntilScreen(ViewNames.PopUpView);
        Server.Restart();
        Game.TapKey("confirm");
    }

    protected void Leave()
    {
        Game.Tap("backBtn");
        Game.UntilScreen(ViewNames.StartView);
    }
}
