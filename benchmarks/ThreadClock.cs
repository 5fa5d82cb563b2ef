using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tindaro.Benchmarks;

/// <summary>The time that the calling thread has spent on a processor, where the system keeps it; elsewhere the wall clock.</summary>
/// <remarks>
/// On a busy machine a thread that is ready to run can wait milliseconds for a processor, which is the machine's doing. The
/// collector's pauses for the young generations and the compiling of first calls run on the thread itself, so they still count.
/// </remarks>
internal static class ThreadClock
{
    private static readonly int? s_clock = Probe(OperatingSystem.IsLinux() ? 3 : OperatingSystem.IsMacOS() ? 16 : null);

    public static double Milliseconds(Action action)
    {
        var start = Now();
        action();
        return Now() - start;
    }

    private static double Now()
    {
        if (s_clock is { } clock)
        {
            _ = GetTime(clock, out var time);
            return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        }

        return Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency;
    }

    private static int? Probe(int? clock)
    {
        try
        {
            return clock is { } id && GetTime(id, out _) == 0 ? clock : null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }
}
