namespace Tindaro.Game;

/// <summary>A component with timers that rest while it is disabled and end with it.</summary>
public class XGameUIBehaviour : XUIBehaviour
{
    private readonly List<TimedCall> _timers = [];

    public void RegisterTime(float delay, Callback callback, int iterations, float interval, TimedCall? timerHandle = null)
    {
        timerHandle ??= new TimedCall();
        _timers.Add(timerHandle);
        timerHandle.Schedule(delay, RunIfEnabled, iterations, interval);

        void RunIfEnabled()
        {
            if (Enabled)
            {
                callback();
            }
        }
    }

    protected override void OnDestroy()
    {
        _timers.ForEach(timer => timer.Cancel());
        base.OnDestroy();
    }
}
