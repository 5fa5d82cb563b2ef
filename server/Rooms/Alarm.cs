namespace Tindaro.Server;

/// <summary>Runs one action later, as a transaction of the world; setting it again replaces the action.</summary>
internal sealed class Alarm(RoomServices services)
{
    private ITimer? _timer;
    private int _generation;

    public void Set(TimeSpan delay, Action action)
    {
        Cancel();
        var generation = _generation;
        _timer = services.Clock.CreateTimer(_ => Ring(generation, action), null, delay, Timeout.InfiniteTimeSpan);
    }

    public void Cancel()
    {
        _generation++;
        _timer?.Dispose();
        _timer = null;
    }

    private void Ring(int generation, Action action)
    {
        try
        {
            services.Database.Transact(() =>
            {
                // The timer may have fired while whoever cancelled it was at work in the world.
                if (generation == _generation)
                {
                    action();
                }
            });
        }
        catch (ObjectDisposedException)
        {
            // The server has stopped.
        }
        catch (Exception error)
        {
            services.OnError(error);
        }
    }
}
