/*
 * Times the frames in which a list of the lobby scrolls, first as the cost of 10,000 rows relative
 * to 20, then against the budget of each window. Every call of Scroll puts its own rows in the
 * user model and refreshes the panel, so calls with different lengths can alternate in one game.
 */
using Msg;
using Tindaro.Game;

namespace Tindaro.Benchmarks;

/// <summary>Whether scrolling one of the lobby's lists is smooth, and costs the same however long the list is.</summary>
public sealed class ListBenchmark : IBenchmark
{
    private const int StepsEachWay = 100;
    private const float Step = 30;

    public void Run(Report report)
    {
        using var server = TestServer.Start(samples: false);
        using var game = GameDriver.InLobby(server);
        game.Devices.IsVisible = true;

        // In turns, so that whatever else the machine does weighs on both.
        var ratios = Enumerable.Range(0, 9).Select(_ => Scroll(game, 10_000).Sum() / Scroll(game, 20).Sum());
        report.Figure("scrolling 10,000 rows, against scrolling 20", Report.Percentile(ratios, 50), 1.2, "times");

        foreach (var (window, budget) in Report.FrameBudgets)
        {
            game.Devices.PixelSize = window;
            var frames = Enumerable.Range(0, 3).SelectMany(_ => Scroll(game, 10_000));
            // Three scrolls of 200 steps give about 600 samples, of which the 594th in order is
            // reported, so some six slower frames do not count.
            report.Figure($"scrolling 10,000 rows, window {window}: 99th percentile", Report.Percentile(frames, 99), budget, "ms");
        }
    }

    private static List<double> Scroll(GameDriver game, int rows)
    {
        var panel = game.Find<XNormalAndStory>();
        game.Do(() =>
        {
            XGame.UserModel.NormalRecordDict[EGameType.Comment] = [.. Enumerable.Range(0, rows).Select(Row)];
            panel.FreshList();
            // The long list starts halfway, which leaves room for the 100 steps of 30, or 3,000
            // units, that it moves before turning back.
            panel.normalTable.scroll.VerticalPosition = rows > 20 ? 0.5f : 1;
        });

        var timer = panel.Object.Add<FrameTimer>();
        for (var i = 0; i < 2 * StepsEachWay; i++)
        {
            panel.normalTable.scroll.Offset += new Vector2(0, i < StepsEachWay ? Step : -Step);
            game.Frames();
        }

        // Without this the timers of earlier calls would go on sampling in later ones; the list of
        // samples outlives its timer.
        timer.Destroy();
        return timer.Milliseconds;
    }

    private static GameInfo Row(int index) => new()
    {
        GameId = $"{index}",
        Round = 2,
        RecentData = new RecordItem
        {
            Word = $"题目{index}",
            User = new UserInfo { Name = $"玩家{index}", AvatarUrl = XCSExtension.LocalAvatar(index % XCSExtension.LocalAvatarCount) },
        },
    };
}
