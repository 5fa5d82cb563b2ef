namespace Tindaro.Game;

/// <summary>The websocket to a live room: frames wait here until it is open, and its quiet spells start heartbeats.</summary>
public sealed class XWebsocketClient(string m_url)
{
    /// <summary>The seconds after a ping that pass without another.</summary>
    private const uint m_idleHeart = 3;

    private readonly Queue<XSocketMsg> m_queue = new();
    private WebSocketConnection? m_socket;

    // Unlike the held socket this outlasts Close, whose notification is still due.
    private WebSocketConnection? m_newestSocket;
    private uint m_lastSocketTime;

    public ISocketMiddleware? Middleware { get; set; }

    public bool IsOpen => m_socket is { IsOpen: true };

    /// <summary>The address with a freshly signed query.</summary>
    public string Url
    {
        get
        {
            Log.Always(LogChannel.Warning, m_url);
            return $"{m_url}?{XNetHeader.GetUrlParams()}";
        }
    }

    public bool Open()
    {
        try
        {
            Close();
            var socket = m_socket = m_newestSocket = new WebSocketConnection(Url);
            socket.Opened += () => ListenerOf(socket, m_socket)?.OnOpen();
            socket.Received += bytes => ListenerOf(socket, m_socket)?.OnMessage(bytes);
            socket.Failed += error => ListenerOf(socket, m_socket)?.OnError(error);
            socket.Closed += code => ListenerOf(socket, m_newestSocket)?.OnClose(code, socket.CloseReason);
            socket.Connect();
            return true;
        }
        catch (Exception exception)
        {
            Log.Always(LogChannel.Error, $"open socket error : {exception}");
            return false;
        }
    }

    public void Close()
    {
        var socket = m_socket;
        m_socket = null;
        try
        {
            socket?.Close();
        }
        catch (Exception exception)
        {
            Log.Always(LogChannel.Error, $"close socket error {exception}");
        }
    }

    public void Send(XSocketMsg msg)
    {
        if (IsOpen)
        {
            SendImpl(msg);
        }
        else
        {
            m_queue.Enqueue(msg);
        }
    }

    public void OnUpdate()
    {
        if (!IsOpen)
        {
            return;
        }

        if (m_queue.TryDequeue(out var msg))
        {
            SendImpl(msg);
        }

        if (XUtil.GetTimestamp() - m_lastSocketTime > m_idleHeart)
        {
            Middleware?.CreateHeartbeat();
        }
    }

    /// <summary>Notes when the last ping left, in whole seconds since 1970.</summary>
    public void SetLastSocketTime(uint time) => m_lastSocketTime = time;

    /// <summary>A socket that was closed or replaced goes on reporting for a while, and nobody must hear it.</summary>
    private ISocketMiddleware? ListenerOf(WebSocketConnection socket, WebSocketConnection? current) =>
        socket == current ? Middleware : null;

    private void SendImpl(XSocketMsg msg)
    {
        try
        {
            m_socket?.Send(Middleware?.OnRequest(msg) ?? XPacker.Encode(msg));
        }
        catch (Exception exception)
        {
            Log.Always(LogChannel.Error, $"send socket msg err : {exception}");
        }
    }
}
