using System.Collections.Concurrent;

namespace Tindaro.Engine;

/// <summary>Brings continuations back to the main loop.</summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far; whatever that posts in turn waits for the next frame.</summary>
    public void Drain()
    {
        for (var count = _queue.Count; count > 0 && _queue.TryDequeue(out var work); count--)
        {
            Log.Guard(work, static work => work.Callback(work.State));
        }
    }
}
