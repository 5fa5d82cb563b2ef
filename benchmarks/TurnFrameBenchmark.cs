/*
 * Takes one game through a drawing turn and then a guessing turn, and measures the frames of each
 * screen against one budget. The order matters: the zoom set by the wheel applies to the second
 * figure, and joining another player's chain brings up the replay for the third. Measure plays
 * everything once untimed, then five times under a FrameTimer on the root.
 */
using Tindaro.Game;

namespace Tindaro.Benchmarks;

/// <summary>Frames of the whole game in a 540 x 960 window, on the drawing screen and during the guessing screen's replay.</summary>
public sealed class TurnFrameBenchmark : IBenchmark
{
    private const double Budget = 8;
    private const int Rounds = 5;

    public void Run(Report report)
    {
        using var server = TestServer.Start(samples: false);
        using var game = GameDriver.InLobby(server);
        (game.Devices.PixelSize, game.Devices.IsVisible) = ((540, 960), true);

        game.Tap("startBtn");
        game.ChooseWord();
        Measure("the drawing screen: strokes, shapes and fills", DrawDoodle);
        game.Wheel(game.OnCanvas(256, 385), 4);
        game.Tap("penBtn");
        Measure("the drawing screen, zoomed in", () => game.Stroke(Spiral()));

        game.JoinTurn(server.NewPlayer().StartGame());
        game.Until(() => game.CanTap("replayBtn"));
        Measure("the guessing screen: replaying", () =>
        {
            game.Tap("replayBtn");
            var cursor = game.Find<XCursor>();
            // Waiting for the cursor to stop makes each round cover a whole replay, and lets the
            // next tap start a new one.
            game.Until(() => !cursor.IsRunning);
        });

        void DrawDoodle()
        {
            game.Tap("penBtn");
            game.Stroke(Spiral());
            game.DrawStrokes();
            game.Tap("cancelBtn");
        }

        void Measure(string what, Action play)
        {
            play();
            var timer = game.Get(() => game.App.Root.Add<FrameTimer>());
            for (var round = 0; round < Rounds; round++)
            {
                play();
            }

            // The timer goes before the next measurement adds its own to the same root.
            game.Do(timer.Destroy);
            report.Figure($"{what}: 99th percentile", Report.Percentile(timer.Milliseconds, 99), Budget, "ms");
        }
    }

    /// <summary>
    /// The radius grows by half a unit a step to 119.5 around (256, 385), in about seven and a half
    /// turns.
    /// </summary>
    private static IEnumerable<(float, float)> Spiral() =>
        Enumerable.Range(0, 240).Select(step => (256 + step / 2f * MathF.Cos(step * 0.2f), 385 + step / 2f * MathF.Sin(step * 0.2f)));
}
