namespace Tindaro.Engine;

/// <summary>What a <see cref="Routine"/> yields to sleep for longer or shorter than one frame.</summary>
public sealed class Wait
{
    private Wait(double until) => Until = until;

    /// <summary>Resumes once the current frame has been painted.</summary>
    public static Wait EndOfFrame { get; } = new(double.PositiveInfinity);

    internal double Until { get; }

    /// <summary>Resumes after the given game time, which stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new(Clock.Time + seconds);
}
