using Tindaro.Game;

namespace Tindaro.Harness;

/// <summary>A player's steps into and around a live room.</summary>
public static class LiveRooms
{
    public static void QuickStart(this GameDriver game)
    {
        game.TapInRoomPanel("quick_start");
        game.UntilScreen(ViewNames.RealtimeView);
    }

    /// <summary>Goes to the lobby's panel of live rooms, and taps the button with the text of a key.</summary>
    public static void TapInRoomPanel(this GameDriver game, string textKey)
    {
        game.UntilIdle();
        if (game.FindAll<XRealTimePannel>().Count == 0)
        {
            game.TapKey("tab_realtime");
            game.UntilIdle();
        }

        game.TapKey(textKey);
    }

    /// <summary>Skips what is left of the break between two turns.</summary>
    public static void EndBreak(this TestServer server) => server.Advance(TimeSpan.FromSeconds(8));

    /// <summary>Skips what is left of the turn.</summary>
    public static void EndTurn(this TestServer server) => server.Advance(TimeSpan.FromSeconds(120));

    public static void Guess(this GameDriver game, string word)
    {
        game.Fill("Input", word);
        game.Press(Key.Enter);
    }

    public static List<string> Chat(this GameDriver game) =>
        [.. game.Find<XRealtimeView>().ChatContent.GetAllInChildren<Label>().Select(line => line.Text)];

    /// <summary>Runs until the chat's last line is the text of a key.</summary>
    public static void UntilChat(this GameDriver game, string textKey, params object?[] args)
    {
        var line = game.Text(textKey, args);
        game.Until(() => XGame.RealtimeModel.ChatLog[^1] == line, $"the chat line \"{line}\"");
    }
}
