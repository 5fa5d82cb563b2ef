/*
 * Keeps requests in a list whose first entry is the head. PopMsg with an argument removes that
 * request wherever it stands; without one it takes the head, or returns null when empty.
 */
namespace Tindaro.Game;

/// <summary>The pending requests, in sending order.</summary>
public sealed class XMsgQuene
{
    private readonly List<XMsgData> m_messages = [];

    /// <summary>The head of the queue.</summary>
    public XMsgData? ThisMsg => IsEmpty ? null : m_messages[0];

    public bool IsEmpty => m_messages.Count == 0;

    public void PushMsg(XMsgData msg) => m_messages.Add(msg);

    public void InsertMsg(XMsgData msg) => m_messages.Insert(0, msg);

    /// <summary>
    /// Does nothing if the request is no longer queued, as after Clear.
    /// </summary>
    public void PopMsg(XMsgData msg) => m_messages.Remove(msg);

    public XMsgData? PopMsg() => ThisMsg is { } head && m_messages.Remove(head) ? head : null;

    public void Clear() => m_messages.Clear();
}
