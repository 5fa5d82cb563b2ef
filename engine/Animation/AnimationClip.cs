namespace Tindaro.Engine;

/// <summary>The value of a curve at a time, and how the curve eases towards it.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Linear);

/// <summary>Curves over time that pose an object; the clip can be sampled at any time, in any order.</summary>
public sealed class AnimationClip(string name)
{
    private readonly List<(Action<SceneObject, float> Apply, Keyframe[] Keys)> _curves = [];

    public string Name { get; } = name;

    public bool Loops { get; init; }

    /// <summary>The time of the last keyframe.</summary>
    public float Seconds { get; private set; }

    public AnimationClip AddCurve(Action<SceneObject, float> apply, params IEnumerable<Keyframe> keyframes)
    {
        var keys = keyframes.OrderBy(key => key.Time).ToArray();
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length, nameof(keyframes));
        _curves.Add((apply, keys));
        Seconds = Math.Max(Seconds, keys[^1].Time);
        return this;
    }

    public void Sample(SceneObject target, float time)
    {
        var within = Loops && Seconds > 0 ? time - MathF.Floor(time / Seconds) * Seconds : time;
        foreach (var (apply, keys) in _curves)
        {
            apply(target, ValueAt(keys, within));
        }
    }

    private static float ValueAt(Keyframe[] keys, float time)
    {
        var next = Array.FindIndex(keys, key => key.Time > time);
        if (next <= 0)
        {
            return keys[next == 0 ? 0 : ^1].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
