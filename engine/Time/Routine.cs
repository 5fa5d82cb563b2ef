using System.Collections;

namespace Tindaro.Engine;

/// <summary>An iterator that a component resumes once a frame.</summary>
/// <remarks>
/// It may yield null (one frame), a <see cref="Wait"/>, an iterator (run in place, and stopped with it), or another routine
/// or a task (waited for, however it ends). Stopping a routine runs its pending <c>finally</c> blocks.
/// </remarks>
public sealed class Routine
{
    private static readonly AppLocal<List<Routine>> s_running = new(() => []);

    private readonly Stack<IEnumerator> _stack = new();
    private object? _awaited;
    private int _lastFrame;
    private bool _isStepping;

    internal Routine(IEnumerator steps) => _stack.Push(steps);

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;

        // An iterator that stops itself cannot be disposed until it has yielded.
        while (!_isStepping && _stack.TryPop(out var steps))
        {
            Log.Guard(steps, static steps => (steps as IDisposable)?.Dispose());
        }
    }

    internal static void RunFrame() => Resume(static routine => routine._awaited switch
    {
        Routine other => !other.IsRunning,
        Task task => task.IsCompleted,
        Wait wait when Clock.Time < wait.Until => false,
        _ => routine._lastFrame < Clock.FrameCount,
    });

    internal static void RunEndOfFrame() => Resume(static routine => routine._awaited == Wait.EndOfFrame);

    internal void Start()
    {
        Step();
        if (IsRunning)
        {
            s_running.Value.Add(this);
        }
    }

    private static void Resume(Func<Routine, bool> isDue)
    {
        var running = s_running.Value;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].IsRunning && isDue(running[i]))
            {
                running[i].Step();
            }
        }

        running.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Step()
    {
        _lastFrame = Clock.FrameCount;
        _isStepping = true;
        try
        {
            IsRunning &= RunToNextWait();
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Log.Exception(exception);
        }

        _isStepping = false;
        if (!IsRunning)
        {
            Stop();
            ResumeWaiters();
        }
    }

    private bool RunToNextWait()
    {
        while (IsRunning && _stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _stack.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else
            {
                _awaited = steps.Current;
                return IsRunning;
            }
        }

        return false;
    }

    private void ResumeWaiters()
    {
        var running = s_running.Value;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsRunning: true, _isStepping: false } waiter && waiter._awaited == this)
            {
                waiter.Step();
            }
        }
    }
}
