/*
 * Plays its parts on one shared timeline, itself driven as a tween. Insert stops a part from
 * advancing by itself and records its start; Apply then seeks each part that has begun, until it
 * is over. A part's own loops and unscaled setting have no effect here.
 */
namespace Tindaro.Engine;

/// <summary>Tweens played one after another, or side by side, as one.</summary>
public sealed class Sequence(object target) : Tween(target)
{
    private readonly List<(float Start, Tween Tween)> _parts = [];
    private readonly HashSet<Tween> _finished = [];
    private float _duration;
    private float _lastTime;

    internal override float Duration => _duration;

    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Starts the tween together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_parts.Count == 0 ? 0 : _parts[^1].Start, tween);

    /// <summary>
    /// Only the end moves: after a 2 second tween, an interval of 1 makes the next Append start at
    /// 3, while Join still starts at 0.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        _duration += seconds;
        return this;
    }

    private protected override void Apply(float time)
    {
        // Time runs backwards when a loop restarts or swings back, so finished parts must be able
        // to play again.
        if (time < _lastTime)
        {
            _finished.Clear();
        }

        _lastTime = time;
        foreach (var (start, tween) in _parts.Where(part => time >= part.Start && !_finished.Contains(part.Tween)))
        {
            var isOver = time >= start + tween.Duration;
            tween.Seek(isOver ? tween.Duration : time - start);
            if (isOver)
            {
                _finished.Add(tween);
                tween.Complete();
            }
        }
    }

    private Sequence Insert(float start, Tween tween)
    {
        // From here on the sequence drives it.
        tween.Kill();
        _parts.Add((start, tween));
        _duration = Math.Max(_duration, start + tween.Duration);
        return this;
    }
}
