namespace Tindaro.Game;

/// <summary>Owns the HTTP client and, while the player is in a live room, the connection to it.</summary>
public sealed class XNetManager : XManager
{
    private XHttpClient? m_httpClient;
    private XWebsocketClient? m_roomClient;
    private XRoomMiddleware? m_roomMiddleware;

    public XHttpClient? HttpClient => m_httpClient;

    public XWebsocketClient? RoomClient => m_roomClient;

    public XRoomMiddleware? RoomMiddleware => m_roomMiddleware;

    public void CreateHttpClient(string url, string gameKey, string channel)
    {
        m_httpClient?.Close();
        m_httpClient = new XHttpClient(BaseAddress(url, gameKey, channel), new XEngineHttp(), new XHttpMiddleware());
    }

    public void CreateRoomClient(string url, string gameKey, string channel)
    {
        CloseRoomClient();
        m_roomClient = new XWebsocketClient(BaseAddress(url, gameKey, channel));
        m_roomClient.Middleware = m_roomMiddleware = new XRoomMiddleware(m_roomClient);
        if (!m_roomClient.Open())
        {
            m_roomMiddleware.OnError("The socket could not be opened.");
        }
    }

    /// <summary>Closes the room's connection and forgets it, so that nothing more is heard of it.</summary>
    public void CloseRoomClient()
    {
        // The entry that would have lowered the dispatch's wait mask will never come.
        if (m_roomMiddleware is { IsEntering: true })
        {
            XNetMaskView.Pop();
        }

        m_roomClient?.Close();
        m_roomClient = null;
        m_roomMiddleware = null;
    }

    /// <summary>Handles a notice as if the room server had sent it.</summary>
    public void Call(ushort funcId, byte[] msg) => XSocketMiddleware.Call(funcId, msg);

    protected override void OnFrame() => m_roomClient?.OnUpdate();

    private static string BaseAddress(string url, string gameKey, string channel) =>
        $"{XHttpClient.WithSlash(url)}{gameKey}/{channel}/{Application.Version}/";
}
