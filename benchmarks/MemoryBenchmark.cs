using Tindaro.Game;

namespace Tindaro.Benchmarks;

/// <summary>The resident memory of this process while the game, painting every frame, plays a hundred turns on its server.</summary>
/// <remarks>No collection is forced, since a player's machine forces none.</remarks>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int Turns = 100;

    public void Run(Report report)
    {
        using var server = TestServer.Start();
        using var game = GameDriver.InLobby(server);
        game.Devices.IsVisible = true;
        var (starter, guesser) = (server.NewPlayer(), server.NewPlayer());
        List<double> megabytes = [];
        for (var turn = 0; turn < Turns; turn++)
        {
            var chain = starter.StartGame();
            if (turn % 2 == 0)
            {
                game.JoinTurn(chain);
                game.Until(() => game.CanTap("replayBtn"));
                game.SubmitGuess("小猫");
            }
            else
            {
                guesser.PlayTurn(chain);
                game.JoinTurn(chain);
                game.Tap("penBtn");
                game.DrawStrokes();
                game.SubmitDrawing();
            }

            game.CloseToLobby();
            game.Choose("goingBtn");
            game.Seconds(0.5);

            // A real window and loudspeaker keep no record of what they were given.
            game.Devices.LogLines.Clear();
            game.Devices.Sounds.Clear();
            megabytes.Add(Environment.WorkingSet / 1e6);
        }

        report.Figure($"most memory over {Turns} turns", megabytes.Max(), 350, "MB");

        // Averages, since garbage comes and goes. Keeping one drawing from each turn would add 40 MB a quarter.
        var quarters = megabytes.Chunk(Turns / 4).Select(quarter => quarter.Average()).ToList();
        report.Figure("growth from the third quarter of them to the last", quarters[3] - quarters[2], 5, "MB");
    }
}
