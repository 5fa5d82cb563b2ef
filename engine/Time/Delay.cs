/*
 * Turns a condition that is checked once a frame into a task. The timed waits and the one-frame
 * wait are conditions handed to Until, which queues a waiter; RunFrame checks the queue, then
 * drops the waiters whose tasks have completed. Callers can resume inside that check, because the
 * completion sources do not force continuations to run asynchronously.
 */
namespace Tindaro.Engine;

/// <summary>Awaitable waits that end on the main loop, never in the frame in which they began.</summary>
public static class Delay
{
    private static readonly AppLocal<List<Waiter>> s_waiters = new(() => []);

    /// <summary>Waits for game time, which stands still at time scale 0.</summary>
    public static Task Seconds(float seconds, CancellationToken cancellation = default)
    {
        var due = Clock.Time + seconds;
        return Until(() => Clock.Time >= due, cancellation);
    }

    public static Task RealSeconds(float seconds, CancellationToken cancellation = default)
    {
        var due = Clock.RealTime + seconds;
        return Until(() => Clock.RealTime >= due, cancellation);
    }

    public static Task NextFrame(CancellationToken cancellation = default) => Until(() => true, cancellation);

    public static Task Until(Func<bool> condition, CancellationToken cancellation = default)
    {
        var waiter = new Waiter(condition, cancellation, Clock.FrameCount, new TaskCompletionSource());
        s_waiters.Value.Add(waiter);
        return waiter.Completion.Task;
    }

    internal static void RunFrame()
    {
        var waiters = s_waiters.Value;
        // The count is taken first because a condition or a resumed caller may add waiters, which
        // are left for the next pass.
        for (int i = 0, count = waiters.Count; i < count; i++)
        {
            Check(waiters[i]);
        }

        waiters.RemoveAll(static waiter => waiter.Completion.Task.IsCompleted);
    }

    private static void Check(Waiter waiter)
    {
        try
        {
            if (waiter.Cancellation.IsCancellationRequested)
            {
                waiter.Completion.SetCanceled(waiter.Cancellation);
            }
            else if (waiter.Frame < Clock.FrameCount && waiter.Condition())
            {
                waiter.Completion.SetResult();
            }
        }
        catch (Exception exception)
        {
            // A condition that throws fails its own task only, and the waiters after it are still
            // checked.
            waiter.Completion.TrySetException(exception);
        }
    }

    private sealed record Waiter(Func<bool> Condition, CancellationToken Cancellation, int Frame, TaskCompletionSource Completion);
}
