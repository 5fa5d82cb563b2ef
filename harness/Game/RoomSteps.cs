using Tindaro.Game;

namespace Tindaro.Harness;

/// <summary>A player's steps into and around a live room.</summary>
public static class RoomSteps
{
    public static void QuickStart(this GameDriver game)
    {
        game.TapInRoomPanel("quick_start");
        game.UntilScreen(ViewNames.RealtimeView);
    }

    /// <returns>The room's number.</returns>
    public static int CreateRoom(this GameDriver game, string password = "")
    {
        game.TapInRoomPanel("create_room");
        game.Fill("InputField", password);
        game.Tap("enterBtn");
        game.UntilScreen(ViewNames.RealtimeView);
        return game.Get(() => XGame.GameModel.RoomId);
    }

    /// <summary>Sends the form for joining a room, and waits for whatever comes of it.</summary>
    public static void JoinRoom(this GameDriver game, int roomId, string password = "")
    {
        if (game.TopScreen != ViewNames.JoinRoomView)
        {
            game.TapInRoomPanel("join_room");
        }

        game.Fill("RoomInput", $"{roomId}");
        game.Fill("PassWordInput", password);
        game.Tap("EnterBtn");
        game.UntilIdle();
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

    /// <summary>The picture that the room's screen shows.</summary>
    public static Bitmap RoomPicture(this GameDriver game) => (Bitmap)game.Find<XRealtimeView>().PicImage.Texture!;

    public static void LeaveRoom(this GameDriver game)
    {
        game.Tap("exitBtn");
        game.TapKey("confirm");
    }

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
