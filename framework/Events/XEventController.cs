/*
 * Keeps a listener list for each event name and routes events to it. SendEvent dispatches within
 * the call, while SendDelayEvent parks the values until OnUpdate, which the update manager runs.
 * Init has to come first, because it creates both maps and joins the update list.
 */
namespace Kestrom;

/// <summary>The event bus: delivers named events at once, or on its next turn in the update list.</summary>
public sealed class XEventController : IUpdate
{
    private Dictionary<string, XEventHandlerList> m_eventMap = null!;
    private OrderedDictionary<string, XEventParams> m_deplayEventData = null!;

    public XEventController Init()
    {
        m_eventMap = [];
        m_deplayEventData = [];
        XGameBase.UpdateManager.AddUpdate(this);
        return this;
    }

    public void RegisterEvent(string? eventName, IEventHandler? handler)
    {
        XAssert.NotNullOrEmpty(eventName);
        XAssert.NotNull(handler);
        // The asserts above only log, so a null has to be turned away here before it is used as a
        // key.
        if (eventName is null || handler is null)
        {
            return;
        }

        if (!m_eventMap.TryGetValue(eventName, out var handlers))
        {
            m_eventMap[eventName] = handlers = XEventHandlerList.Create(eventName);
        }

        // A repeated registration is logged here and then ignored by Add, so the handler still
        // gets each event once.
        XAssert.IsFalse(handlers.ContainsHandler(handler));
        handlers.Add(handler);
    }

    public void SendEvent(string eventName, params object?[]? values) => Dispatch(eventName, new XEventParams(values));

    /// <summary>Queues the event; queueing the same name again replaces its values and keeps its place.</summary>
    public void SendDelayEvent(string eventName, params object?[]? values) => m_deplayEventData[eventName] = new XEventParams(values);

    public void RemoveEvent(string eventName, IEventHandler handler) => m_eventMap.GetValueOrDefault(eventName)?.Remove(handler);

    public void RemoveEventTarget(object? eventTarget)
    {
        XAssert.NotNull(eventTarget);
        if (eventTarget is IEventHandler handler)
        {
            foreach (var handlers in m_eventMap.Values)
            {
                // A list that becomes empty stays in the map, so later events of that name reach
                // nobody but raise no warning.
                handlers.Remove(handler);
            }
        }
    }

    public void OnUpdate()
    {
        if (m_deplayEventData.Count == 0)
        {
            return;
        }

        // Copying and clearing first lets a handler queue events during delivery: they land in the
        // emptied map and wait for the next turn.
        var queued = m_deplayEventData.ToArray();
        m_deplayEventData.Clear();
        foreach (var (eventName, args) in queued)
        {
            Dispatch(eventName, args);
        }
    }

    private void Dispatch(string eventName, XEventParams args)
    {
        if (m_eventMap.TryGetValue(eventName, out var handlers))
        {
            handlers.Send(args);
        }
        else
        {
            XLog.Warn("Send {0} event name not find.", eventName);
        }
    }
}
