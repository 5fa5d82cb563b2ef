/*
 * Lets 200 players work through turns on one server at the same time, and reports the 99th
 * percentile of the answer times and the number of failures. Measure runs once for each pace with
 * a new server, and resets the shared fields before the players start. All the PlayAsync tasks
 * then add to those fields through TimeAsync, and the results are read only after the last task
 * has ended.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Google.Protobuf;
using Msg;

namespace Tindaro.Benchmarks;

/// <summary>Two hundred players use one server at once, at a brisk pace and then at a frantic one.</summary>
public sealed class ServerBenchmark : IBenchmark
{
    private const int Players = 200;
    private const int TurnsEach = 5;

    private readonly ConcurrentBag<double> _milliseconds = [];
    private int _errors;
    /// <summary>
    /// Pauses are drawn evenly from zero up to this, so their mean is half of it: at 4 requests a
    /// second the limit is 500 ms and the mean about 250 ms.
    /// </summary>
    private int _maxPauseMilliseconds;

    public void Run(Report report)
    {
        Measure(report, requestsPerSecond: 4);
        Measure(report, requestsPerSecond: 10);
    }

    private void Measure(Report report, int requestsPerSecond)
    {
        (_errors, _maxPauseMilliseconds) = (0, 2 * 1000 / requestsPerSecond);
        using var server = TestServer.Start();
        var players = Enumerable.Range(0, Players).Select(_ => server.NewPlayer()).ToList();

        // One player goes ahead, so that the figures are not those of the compiler.
        PlayAsync(server.NewPlayer(), turns: 2).Wait();
        // Drops the answer times of the player who went ahead.
        _milliseconds.Clear();

        Task.WaitAll(players.Select(player => Task.Run(() => PlayAsync(player, TurnsEach))));

        var slowest = Report.Percentile(_milliseconds, 99);
        var load = $"{Players} players, {requestsPerSecond} requests a second each";
        report.Figure($"{load}, 99th percentile", slowest, 50, "ms");
        report.Figure($"{load}, failed requests", _errors, 0, "requests");
    }

    /// <summary>Looks at the lobby, plays a turn, then watches the game and comments on it; again and again.</summary>
    private async Task PlayAsync(WirePlayer player, int turns)
    {
        for (var i = 0; i < turns; i++)
        {
            try
            {
                await TimeAsync<RespUserInfo>(player, new ReqUserInfo());
                await TimeAsync<RespGames>(player, new ReqGames { Type = i % 2 == 0 ? EGameType.Recommend : EGameType.Processing });
                var turn = await TimeAsync<RespJoin>(player, new ReqJoin());
                if (turn.Round == 0)
                {
                    // In round 0 a word has to be picked from those that came with the turn, and
                    // the first one will do.
                    await TimeAsync<RespSelectWord>(player, new ReqSelectWord { GameId = turn.GameId, WordId = turn.Words[0].Id });
                }

                await TimeAsync<Empty>(player, WirePlayer.Submission(turn.GameId, EGameMode.GmNormal, turn.Round));
                await TimeAsync<RespReview>(player, new ReqReview { GameId = turn.GameId });
                await TimeAsync<RespSendBarrage>(player, new ReqSendBarrage { GameId = turn.GameId, Content = "好看" });
            }
            catch (Exception error) when (error is WireException or HttpRequestException)
            {
                // A failure gives up the rest of this turn and the loop goes on with the next; the
                // failed request leaves no answer time. The increment is atomic because many
                // players may fail at once.
                Interlocked.Increment(ref _errors);
            }
        }
    }

    private async Task<T> TimeAsync<T>(WirePlayer player, IMessage request)
        where T : IMessage<T>, new()
    {
        // The pause comes before the clock starts, so it sets the pace without counting as answer
        // time.
        await Task.Delay(Random.Shared.Next(_maxPauseMilliseconds));
        var start = Stopwatch.GetTimestamp();
        var answer = await player.PostAsync<T>(request);
        _milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return answer;
    }
}
