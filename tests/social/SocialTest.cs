using Msg;

namespace Tindaro.Tests;

/// <summary>A server, a game in its lobby, and the moves that the social tests share.</summary>
public abstract class SocialTest : IDisposable
{
    protected const string LongestName = "一二三四五六七八九十一二三四五六七八九十";

    protected SocialTest() => Game = GameDriver.InLobby(Server, Traffic.Options);

    protected TestServer Server { get; } = TestServer.Start();

    protected Traffic Traffic { get; } = new();

    protected GameDriver Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Taps one control after the other, each time until requests and toasts are over.</summary>
    protected static void Tap(GameDriver game, params string[] names)
    {
        foreach (var name in names)
        {
            game.Tap(name);
            Settle(game);
        }
    }

    protected static void Settle(GameDriver game)
    {
        game.UntilIdle();
        game.Until(() => !XHintView.Instance.Object.Active);
        game.Seconds(0.25);
    }

    protected static void Refocus(GameDriver game)
    {
        game.App.SetFocused(false);
        game.App.SetFocused(true);
        game.UntilIdle();
    }

    protected void Tap(params string[] names) => Tap(Game, names);

    /// <summary>Starts a second game whose player takes the name, and finds that player from this game's search.</summary>
    protected GameDriver FindNewFriend(string name)
    {
        var friend = GameDriver.InLobby(Server);
        Tap(friend, "OnOpenUserInfoView");
        friend.Fill("m_input", name);
        Tap(friend, "OnOkClick");
        Tap("searchBtn");
        Search(name);
        return friend;
    }

    protected void Search(string name)
    {
        Game.Fill("InputField", name);
        Game.Press(Key.Enter);
        Settle(Game);
    }

    /// <summary>The game's own account without its screens, for setting the scene quickly.</summary>
    protected WirePlayer Own() =>
        new(Server.Address) { UserId = Game.UserId, Token = Game.Get(() => ProtectedStore.Get(XNetHeader.Token)) };

    protected void Follow(WirePlayer player) => Own().Post(new ReqAddFollow { UserId = player.UserId });

    protected void ScrollToEnd(int pages)
    {
        for (var i = 0; i < pages; i++)
        {
            Game.Seconds(1);
            Game.Wheel(new Vector2(540, 700), -500);
            Game.UntilIdle();
        }
    }
}
