using System.Diagnostics;

namespace Tindaro.Desktop;

/// <summary>Runs frames at the application's rate, and dozes between slower ones while the picture stands still.</summary>
internal static class FrameLoop
{
    // Longer than the tick of a countdown, so that no turn and no live room ever dozes.
    private static readonly TimeSpan s_stillBeforeDozing = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan s_doze = TimeSpan.FromMilliseconds(50);

    public static void Run(Application application, SdlInput input)
    {
        var clock = Stopwatch.StartNew();
        TimeSpan last = default, due = default, lastActive = default;
        while (!application.IsQuitting)
        {
            input.Pump();
            var (now, painted, hadInput) = (clock.Elapsed, application.Renderer.PaintedFrames, Input.HasPending);
            application.RunFrame((float)(now - last).TotalSeconds);
            last = now;

            // A minimised window paints nothing, however much goes on in it.
            if (hadInput || painted != application.Renderer.PaintedFrames || !application.Host.Display.IsVisible)
            {
                lastActive = now;
            }

            // Aiming at a steady beat absorbs the lateness of each sleep; after a stall the beat starts afresh.
            var period = TimeSpan.FromSeconds(1.0 / Math.Max(1, application.TargetFrameRate));
            due = due + period < now ? now + period : due + period;
            if (now - lastActive > s_stillBeforeDozing)
            {
                SdlInput.Await(s_doze);
                due = clock.Elapsed;
            }
            else if (due - clock.Elapsed is { Ticks: > 0 } rest)
            {
                Thread.Sleep(rest);
            }
        }
    }
}
