namespace Kestrom;

/// <summary>Hands out objects that are deactivated and kept for reuse once their time, in real seconds, has run out.</summary>
public sealed class XCache<T>(XCache<T>.CloneDelegate clone, float timeDelta) : ICache
    where T : Component
{
    private readonly Queue<XCacheData<T>> m_activeQuene = new();
    private readonly Queue<T> m_inactiveQuene = new();
    private readonly float m_timeDelta = timeDelta;
    private CloneDelegate? m_clone = clone;

    public delegate T CloneDelegate();

    /// <summary>Activates the entry that ran out first, or else a new one, and starts its time.</summary>
    public T Take()
    {
        ObjectDisposedException.ThrowIf(m_clone is null, this);
        var data = m_inactiveQuene.TryDequeue(out var idle) ? idle : m_clone();
        m_activeQuene.Enqueue(new XCacheData<T>(data, Clock.RealTime.ToFloat()));
        data.Object.Active = true;
        return data;
    }

    public void OnUpdate()
    {
        while (m_activeQuene.TryPeek(out var oldest) && Clock.RealTime.ToFloat() - oldest.TimeStemp > m_timeDelta)
        {
            m_activeQuene.Dequeue();
            oldest.Data.Object.Active = false;
            m_inactiveQuene.Enqueue(oldest.Data);
        }
    }

    /// <summary>Lets go of the entries, whose objects stay as they are.</summary>
    public void OnDestroy()
    {
        m_clone = null;
        m_activeQuene.Clear();
        m_inactiveQuene.Clear();
    }
}
