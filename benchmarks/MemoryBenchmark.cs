using System.Runtime;
using Tindaro.Game;

namespace Tindaro.Benchmarks;

/// <summary>The memory of this process while the game, painting every frame, plays a hundred turns on its server.</summary>
/// <remarks>
/// The resident memory is taken as a player's machine has it, with no collection forced. What the game keeps from turn to
/// turn is the managed heap after a full, compacting collection, so that it does not depend on when the collector last ran;
/// those collections come only in the last turns of the last two quarters.
/// </remarks>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int Turns = 100;
    private const int Quarter = Turns / 4;
    private const int KeptSamples = 3;

    public void Run(Report report)
    {
        using var server = TestServer.Start();
        using var game = GameDriver.InLobby(server);
        game.Devices.IsVisible = true;
        var (starter, guesser) = (server.NewPlayer(), server.NewPlayer());
        List<double> megabytes = [];
        Dictionary<int, List<double>> kept = new() { [2] = [], [3] = [] };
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
            if (kept.TryGetValue(turn / Quarter, out var samples) && turn % Quarter >= Quarter - KeptSamples)
            {
                samples.Add(KeptMegabytes());
            }
        }

        report.Figure($"most memory over {Turns} turns", megabytes.Max(), 350, "MB");

        // Keeping one drawing from each turn would add 40 MB a quarter.
        report.Figure("growth from the third quarter of them to the last", kept[3].Average() - kept[2].Average(), 5, "MB");
        Report.Note("kept at the end", kept[3][^1], "MB");
    }

    private static double KeptMegabytes()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false) / 1e6;
    }
}
