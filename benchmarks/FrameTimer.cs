/*
 * Each OnFrame adds the wall-clock time since the mark left by the call before it, or by
 * OnFirstFrame, so a sample spans everything in between.
 */
using System.Diagnostics;

namespace Tindaro.Benchmarks;

/// <summary>Notes how long each frame takes while it runs.</summary>
internal sealed class FrameTimer : Component
{
    private long _last;

    public List<double> Milliseconds { get; } = [];

    protected override void OnFirstFrame() => _last = Stopwatch.GetTimestamp();

    protected override void OnFrame()
    {
        Milliseconds.Add(Stopwatch.GetElapsedTime(_last).TotalMilliseconds);
        _last = Stopwatch.GetTimestamp();
    }
}
