using Msg;
using Tindaro.Game;

namespace Tindaro.Harness;

/// <summary>What a player does during a turn, by pointer and keys.</summary>
public static class TurnSteps
{
    /// <summary>Opens the next turn of a game from the lobby, as an invitation or a link does, and sits out its 3-2-1.</summary>
    public static void JoinTurn(this GameDriver game, string gameId)
    {
        game.Do(() => XGame.SendCommand<XJoinTargetGameMsgCommand>(gameId));
        game.AwaitTurn();
    }

    /// <summary>Waits for the answer to a join, and for the 3-2-1 if there is one.</summary>
    public static void AwaitTurn(this GameDriver game)
    {
        game.UntilIdle();
        game.Until(() => game.TopScreen != ViewNames.WaitView);
    }

    /// <summary>Takes the first word on offer.</summary>
    /// <returns>The word.</returns>
    public static string ChooseWord(this GameDriver game)
    {
        game.UntilScreen(ViewNames.SelectView);
        var word = game.Find<XSelectView>().selectTexts[0].Text;
        game.Tap("selectBtn");
        game.UntilScreen(ViewNames.DrawView);
        return word;
    }

    /// <summary>Where a pixel of the player's own canvas is on the screen.</summary>
    public static Vector2 OnCanvas(this GameDriver game, float x, float y) => game.Get(() =>
    {
        Layout.Update();
        var shown = game.Find<DrawCanvas>().pannel.Object.ScreenRect;
        return shown.Min + new Vector2(x, y) / XGame.GameModel.PannelSize * shown.Size;
    });

    /// <summary>Drags the current tool through pixels of the canvas.</summary>
    public static void Stroke(this GameDriver game, params IEnumerable<(float X, float Y)> points) =>
        game.Drag([.. points.Select(point => game.OnCanvas(point.X, point.Y))]);

    /// <summary>Draws a sun above a wave, in three steps.</summary>
    public static void DrawStrokes(this GameDriver game)
    {
        game.Tap(game.FindAll("sizeBtn")[1]);
        game.Stroke(Enumerable.Range(0, 30).Select(step => (50 + step * 14f, 220 + 24 * MathF.Sin(step * 0.7f))));
        game.Tap("circleBtn");
        game.Stroke((300, 500), (420, 620));
        game.Tap(game.FindAll("fixedColorBtn")[3]);
        game.Tap("paintBucketBtn");
        game.TapAt(game.OnCanvas(340, 540));
        game.Until(() => !XPaintBucket.Instance.isLock);
    }

    /// <summary>The steps that the player's canvas has recorded.</summary>
    public static List<DrawItem> DrawnSteps(this GameDriver game) => [.. game.Find<DrawCanvas>().draw.GetHistory().Datas];

    /// <summary>Hands in the drawing, up to the dialog that tells how it went.</summary>
    public static void SubmitDrawing(this GameDriver game)
    {
        game.TapKey("draw_submit");
        game.TapKey("confirm");
        game.UntilScreen(ViewNames.PopUpView);
    }

    /// <summary>Types a guess and presses Enter.</summary>
    public static void SubmitGuess(this GameDriver game, string word)
    {
        game.Fill("input", word);
        game.Press(Key.Enter);
        game.UntilIdle();
    }

    /// <summary>Runs game time quickly until that screen is on top.</summary>
    public static void RunOutTheClock(this GameDriver game, string screen)
    {
        game.Do(() => Clock.TimeScale = 60);
        game.Until(() => game.TopScreen == screen);
        game.Do(() => Clock.TimeScale = 1);
        game.UntilIdle();
    }

    /// <summary>Closes the dialog of a finished turn.</summary>
    public static void CloseToLobby(this GameDriver game)
    {
        game.Tap("closeBtn");
        game.UntilScreen(ViewNames.StartView);
    }
}
