namespace Tindaro.Engine;

/// <summary>Frame time, game time and the wall clock.</summary>
public static class Clock
{
    // A stall (a dragged window, a sleeping laptop) must not eat a countdown in one frame.
    private const float LongestFrame = 1 / 3f;

    private static readonly AppLocal<State> s_state = new(() => new State());

    public static int FrameCount => s_state.Value.FrameCount;

    /// <summary>The seconds of game time that this frame covers.</summary>
    public static float DeltaTime => s_state.Value.DeltaTime;

    public static float UnscaledDeltaTime => s_state.Value.UnscaledDeltaTime;

    /// <summary>Seconds of game time since start-up.</summary>
    public static double Time => s_state.Value.Time;

    /// <summary>Seconds of real time since start-up, as of the start of this frame.</summary>
    public static double RealTime => s_state.Value.RealTime;

    /// <summary>How fast game time passes; 0 stops it.</summary>
    public static float TimeScale
    {
        get => s_state.Value.TimeScale;
        set => s_state.Value.TimeScale = Math.Max(0, value);
    }

    public static DateTime UtcNow => Application.Current.Host.Time.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => ToLocal(UtcNow);

    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Application.Current.Host.Time.LocalTimeZone);

    internal static void Advance(float seconds)
    {
        var state = s_state.Value;
        state.FrameCount++;
        state.RealTime += seconds;
        state.UnscaledDeltaTime = Math.Min(seconds, LongestFrame);
        state.DeltaTime = state.UnscaledDeltaTime * state.TimeScale;
        state.Time += state.DeltaTime;
    }

    private sealed class State
    {
        public int FrameCount;
        public float DeltaTime;
        public float UnscaledDeltaTime;
        public float TimeScale = 1;
        public double Time;
        public double RealTime;
    }
}
