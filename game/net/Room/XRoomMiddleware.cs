namespace Tindaro.Game;

/// <summary>Keeps a live room's connection alive with a heartbeat, and tells the player when it fails.</summary>
public sealed class XRoomMiddleware(XWebsocketClient client) : XSocketMiddleware(client)
{
    private const int UnansweredPingsAllowed = 3;

    // One more try, and only before the first opening: the server gives no seat back once a connection has ended.
    private bool m_mayReconnect = true;

    /// <summary>The heartbeat steps since the server last answered a ping.</summary>
    public int HeartCheckNum { get; set; }

    /// <summary>True until the room has seated the player.</summary>
    public bool IsEntering { get; set; } = true;

    public void ReConnect() => m_client.Open();

    public override void OnOpen()
    {
        m_mayReconnect = false;
        base.OnOpen();
    }

    public override void OnError(string err)
    {
        if (!IsCurrent)
        {
            return;
        }

        Log.Always(LogChannel.Error, "<Socket.Room> has error : " + err);
        if (!IsOpen)
        {
            Log.Always(LogChannel.Error, "<Socket.Room> has close ");
        }

        if (m_mayReconnect)
        {
            m_mayReconnect = false;
            ReConnect();
        }

        if (!FailRequests(err))
        {
            Log.Always(LogChannel.Error, "网络错误");
        }

        ShowConnectionLost();
    }

    public override void CreateHeartbeat()
    {
        if (HeartCheckNum++ < UnansweredPingsAllowed)
        {
            XGameBase.SendCommand<XCSPingMsgCommand>();
            return;
        }

        Log.Always(LogChannel.Error, "heartbeat no response");
        m_client.Close();
        ShowConnectionLost("net_error_401", needImage: true);
    }
}
