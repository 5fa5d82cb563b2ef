using System.Collections;

namespace Tindaro.Engine;

/// <summary>A piece of behaviour or looks on a <see cref="SceneObject"/>.</summary>
/// <remarks>
/// The lifecycle, in order:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, as soon as the object is active in the scene. A template is fully wired by then.</item>
/// <item><see cref="OnEnable"/>: each time the component starts running (it is enabled and its object active).</item>
/// <item><see cref="OnFirstFrame"/>: once, before its first <see cref="OnFrame"/> or <see cref="OnLateFrame"/>.</item>
/// <item>Every frame: <see cref="OnFrame"/>, then delays, routines and tweens, <see cref="OnLateFrame"/>, layout, painting.</item>
/// <item><see cref="OnDisable"/>: each time it stops running. Deactivating the object also stops its routines.</item>
/// <item><see cref="OnDestroy"/>: once, if it was ever created.</item>
/// </list>
/// An exception from a hook is logged, and the frame goes on.
/// </remarks>
public abstract class Component
{
    private List<Routine>? _routines;
    private bool _isCreated;
    private bool _hadFirstFrame;

    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    /// <summary>Whether it is enabled and its object is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>Runs the routine up to its first wait, and from then on once a frame. An inactive object runs none.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (!IsInScene)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static other => !other.IsRunning);
        _routines.Add(routine);
        routine.Start();
        return routine;
    }

    public void StopAllRoutines()
    {
        var routines = _routines;
        _routines = null;
        routines?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Takes the component off its object, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Sync();
        if (_isCreated)
        {
            Log.Guard(this, static component => component.OnDestroy());
        }

        Object.Remove(this);
    }

    /// <summary>Runs the hooks that bring the component in line with the state of its object.</summary>
    internal void Sync()
    {
        if (IsInScene && !_isCreated)
        {
            _isCreated = true;
            Log.Guard(this, static component => component.OnCreate());
        }

        if (!IsInScene)
        {
            StopAllRoutines();
        }

        if (IsRunning == (IsInScene && Enabled))
        {
            return;
        }

        IsRunning = !IsRunning;
        Layout.Invalidate();
        if (IsRunning)
        {
            Application.Current.Components.Add(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void RunFirstFrame()
    {
        if (!_hadFirstFrame)
        {
            _hadFirstFrame = true;
            OnFirstFrame();
        }
    }

    internal void RunFrame()
    {
        if (_hadFirstFrame)
        {
            OnFrame();
        }
    }

    internal void RunLateFrame() => OnLateFrame();

    internal void NotifyFocus(bool focused) => OnAppFocus(focused);

    internal void NotifyPause(bool paused) => OnAppPause(paused);

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnAppFocus(bool focused)
    {
    }

    protected virtual void OnAppPause(bool paused)
    {
    }

    private bool IsInScene => !IsDestroyed && Object is { ActiveInHierarchy: true };
}
