namespace Tindaro.Engine;

/// <summary>A handle on callbacks that run after a delay of game time, once or repeatedly, until it is cancelled.</summary>
public sealed class TimedCall
{
    /// <summary>The number of iterations of a callback that repeats until cancelled.</summary>
    public const int Forever = 0;

    private bool _cancelled;

    public void Schedule(float delay, Action callback, int iterations = 1, float interval = 0) =>
        RunAsync(delay, callback, iterations, interval).Forget();

    public void Cancel() => _cancelled = true;

    private async Task RunAsync(float delay, Action callback, int iterations, float interval)
    {
        for (var done = 0; iterations <= Forever || done < iterations; done++)
        {
            await Delay.Seconds(done == 0 ? delay : interval);
            if (_cancelled)
            {
                return;
            }

            callback();
        }
    }
}
