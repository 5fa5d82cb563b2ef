using Xunit.Abstractions;

namespace Tindaro.Tests;

/// <summary>For a long run, set TINDARO_MONKEY to the first seed, the number of seeds and the frames of each.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    public static TheoryData<int, int> Runs()
    {
        var plan = Array.ConvertAll((Environment.GetEnvironmentVariable("TINDARO_MONKEY") ?? "1 1 4000").Split(' '), int.Parse);
        TheoryData<int, int> runs = [];
        foreach (var seed in Enumerable.Range(plan[0], plan[1]))
        {
            runs.Add(seed, plan[2]);
        }

        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void NeitherRandomInputNorAFlakyPeerBreaksTheGame(int seed, int frames)
    {
        using var monkey = new Monkey(seed);

        monkey.Play(frames);

        output.WriteLine($"Seed {seed} ran {monkey.FramesRun} frames through {string.Join(' ', monkey.ScreensSeen)}");
    }
}
