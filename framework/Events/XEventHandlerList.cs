/*
 * Holds the listeners of one event name and calls them in turn, telling them apart by reference,
 * so that an Equals override cannot merge two.
 */
namespace Kestrom;

/// <summary>The listeners of one event name, in the order in which they registered.</summary>
public sealed class XEventHandlerList
{
    private readonly List<IEventHandler> m_handlers2 = [];

    public required string EventName { get; set; }

    public static XEventHandlerList Create(string eventName) => new() { EventName = eventName };

    public void Add(IEventHandler handler)
    {
        if (!ContainsHandler(handler))
        {
            m_handlers2.Add(handler);
        }
    }

    public bool ContainsHandler(IEventHandler handler) => m_handlers2.Exists(other => ReferenceEquals(other, handler));

    public void Remove(IEventHandler handler) => m_handlers2.RemoveAll(other => ReferenceEquals(other, handler));

    public void Send(XEventParams args)
    {
        // Looping over a copy lets handlers add or remove listeners meanwhile; one removed midway
        // is still called this time.
        foreach (var handler in m_handlers2.ToArray())
        {
            handler.OnEvent(EventName, args);
        }
    }

    public void Send(params object?[]? values) => Send(new XEventParams(values));
}
