namespace Tindaro.Harness;

/// <summary>A clock that follows real time and that a test can also push forward.</summary>
public sealed class TestClock : TimeProvider
{
    private readonly Lock _gate = new();
    private readonly Dictionary<ClockTimer, DateTimeOffset> _due = [];
    private long _aheadTicks;
    private DateTimeOffset? _heldAt;

    public override DateTimeOffset GetUtcNow() => (_heldAt ?? base.GetUtcNow()).AddTicks(Interlocked.Read(ref _aheadTicks));

    /// <summary>Stops following real time, so that no phase of a room ends just because the machine is slow.</summary>
    public void Hold() => _heldAt = base.GetUtcNow();

    /// <summary>Jumps ahead, and has run the timers that fell due, in order, when it returns.</summary>
    /// <remarks>A timer that one of them sets counts from the new time, so one jump ends at most one phase of a room.</remarks>
    public void Advance(TimeSpan time)
    {
        Interlocked.Add(ref _aheadTicks, time.Ticks);
        ClockTimer[] timers;
        lock (_gate)
        {
            timers = [.. _due.OrderBy(timer => timer.Value).Select(timer => timer.Key)];
        }

        foreach (var timer in timers)
        {
            timer.Check();
        }
    }

    /// <summary>Makes a timer that fires once; nothing here needs one that repeats.</summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ClockTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class ClockTimer : ITimer
    {
        private readonly TestClock _clock;
        private readonly Action _fire;
        private readonly Timer _real;

        public ClockTimer(TestClock clock, Action fire)
        {
            (_clock, _fire) = (clock, fire);
            // A held clock moves only in Advance, which fires what falls due in order; a real timer would race it.
            _real = new Timer(_ =>
            {
                if (_clock._heldAt is null)
                {
                    Check();
                }
            });
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            ArgumentOutOfRangeException.ThrowIfNotEqual(period, Timeout.InfiniteTimeSpan);
            lock (_clock._gate)
            {
                _clock._due.Remove(this);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    _clock._due[this] = _clock.GetUtcNow() + dueTime;
                }

                return _real.Change(dueTime, period);
            }
        }

        /// <summary>Fires if due, and otherwise waits in real time for what is left.</summary>
        public void Check()
        {
            lock (_clock._gate)
            {
                if (!_clock._due.TryGetValue(this, out var due))
                {
                    return;
                }

                var left = due - _clock.GetUtcNow();
                if (left > TimeSpan.Zero)
                {
                    _real.Change(left, Timeout.InfiniteTimeSpan);
                    return;
                }

                _clock._due.Remove(this);
            }

            _fire();
        }

        public void Dispose()
        {
            lock (_clock._gate)
            {
                _clock._due.Remove(this);
                _real.Dispose();
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
