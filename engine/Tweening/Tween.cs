namespace Tindaro.Engine;

/// <summary>A change spread over game time. It starts by itself, from the value that it finds on its first step.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    private static readonly AppLocal<List<Tween>> s_playing = new(() => []);

    private readonly object _target;
    private Action? _onUpdate;
    private Action? _onComplete;
    private float _elapsed;
    private int _loops = 1;
    private bool _isUnscaled;
    private bool _swings;
    private bool _isReturning;

    private protected Tween(object target)
    {
        _target = target;
        s_playing.Value.Add(this);
    }

    public bool IsPlaying { get; private set; } = true;

    internal abstract float Duration { get; }

    private protected Ease Curve { get; private set; } = Ease.OutQuad;

    /// <summary>Tweens any number; the target is what <see cref="KillAll"/> finds the tween by.</summary>
    public static Tween To(object target, Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(target, get, set, end, seconds, float.Lerp);

    public static Tween To(object target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(target, get, set, end, seconds, Vector2.Lerp);

    public static Tween To(object target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(target, get, set, end, seconds, Color.Lerp);

    /// <summary>Stops the tweens of an object or component where they are.</summary>
    public static void KillAll(object target)
    {
        foreach (var tween in s_playing.Value.Where(tween => tween._target == target))
        {
            tween.Kill();
        }
    }

    public Tween WithEase(Ease ease)
    {
        Curve = ease;
        return this;
    }

    /// <summary>Plays it several times or <see cref="Forever"/>; a swinging tween plays every other loop backwards.</summary>
    public Tween Loops(int count, bool swing = false)
    {
        (_loops, _swings) = (count, swing);
        return this;
    }

    /// <summary>Keeps it going while the game clock is stopped.</summary>
    public Tween Unscaled()
    {
        _isUnscaled = true;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops it where it is, without completing.</summary>
    public void Kill() => IsPlaying = false;

    internal static void RunFrame()
    {
        var playing = s_playing.Value;
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            try
            {
                playing[i].Advance();
            }
            catch (Exception exception)
            {
                // It would never reach its end, and so fail again in every frame.
                playing[i].Kill();
                Log.Exception(exception);
            }
        }

        playing.RemoveAll(static tween => !tween.IsPlaying);
    }

    /// <summary>Shows the state at a time between 0 and the duration.</summary>
    internal void Seek(float time)
    {
        Apply(time);
        _onUpdate?.Invoke();
    }

    internal void Complete() => _onComplete?.Invoke();

    private protected abstract void Apply(float time);

    private void Advance()
    {
        if (!IsPlaying || _target is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true })
        {
            Kill();
            return;
        }

        _elapsed += _isUnscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        var time = Math.Min(_elapsed, Duration);
        Seek(_isReturning ? Duration - time : time);
        if (_elapsed < Duration || !IsPlaying)
        {
            return;
        }

        _elapsed -= Duration;
        _isReturning = _swings && !_isReturning;
        if (_loops != Forever && --_loops <= 0)
        {
            Kill();
            Complete();
        }
    }

    private sealed class ValueTween<T>(object target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> lerp)
        : Tween(target)
        where T : struct
    {
        private T? _start;

        internal override float Duration => seconds;

        private protected override void Apply(float time)
        {
            _start ??= get();
            set(time >= seconds ? end : lerp(_start.Value, end, Curve.At(time / seconds)));
        }
    }
}
