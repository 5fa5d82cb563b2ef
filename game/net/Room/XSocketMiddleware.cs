using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>Encodes outgoing frames, and hands each incoming one to its handler.</summary>
public abstract class XSocketMiddleware(XWebsocketClient client) : ISocketMiddleware
{
    protected readonly XWebsocketClient m_client = client;

    private static readonly AppLocal<Dictionary<ushort, IHandleNotifyMsg>> m_notifyMap = new(() => []);
    private static readonly AppLocal<Dictionary<ushort, IHandleResponseMsg>> m_responsePushMap = new(() => []);

    private readonly Dictionary<uint, IHandleResponseMsg> m_responseMap = [];
    private XPackReader m_reader = new();

    public bool IsOpen => m_client.IsOpen;

    /// <summary>Whether the player has been told that the room is gone, even before it was entered.</summary>
    public bool IsLost { get; private set; }

    /// <summary>Whether this is the connection to the player's room, and not one that was left or replaced.</summary>
    protected bool IsCurrent => XGame.NetManager.RoomClient == m_client;

    /// <summary>Adds or replaces the handler of a notice, for this connection and every later one.</summary>
    public static void RegisterNotifyMsg(IHandleNotifyMsg msg) => m_notifyMap.Value[msg.FuncID] = msg;

    /// <summary>Handles a notice as if it had been received.</summary>
    public static void Call(ushort funcId, byte[] msg)
    {
        if (m_notifyMap.Value.TryGetValue(funcId, out var notice))
        {
            notice.OnRawResponse(msg);
        }
        else
        {
            m_responsePushMap.Value.GetValueOrDefault(funcId)?.OnRawResponse(msg);
        }
    }

    /// <summary>Sends a frame; the answer to a request frame goes to <paramref name="room"/>.</summary>
    public void Send(XSocketMsg msg, IHandleResponseMsg? room)
    {
        if (msg.MsgType == XSocketMsg.TypeRequest && room is not null)
        {
            m_responseMap[msg.ReqID] = room;
        }

        m_client.Send(msg);
    }

    public virtual byte[] OnRequest(XSocketMsg msg) => XPacker.Encode(msg);

    public virtual void OnMessage(byte[] msg)
    {
        m_reader.Write(msg);

        // A handler may leave the room, and the frames behind its own must then go unheard.
        while (IsOpen && NextFrame() is { } frame)
        {
            try
            {
                Dispatch(frame);
            }
            catch (Exception exception)
            {
                // A broken body is the peer's fault; anything else is a bug of ours.
                var channel = exception is InvalidProtocolBufferException ? LogChannel.Error : LogChannel.Exception;
                Report(channel, $"OnRawResponse has {exception} \n {exception.StackTrace}");
            }
        }
    }

    public virtual void OnClose(int code, string msg)
    {
        if (IsCurrent)
        {
            ShowConnectionLost();
            XLog.Error("网络中断  {0}   {1}", code, msg);
        }
    }

    public virtual void OnOpen() => XGameBase.SendEvent(GameEvents.OnWebsocketOpen);

    public abstract void OnError(string err);

    public abstract void CreateHeartbeat();

    /// <summary>Tells the player that the room is gone; the way on leads to the lobby, which ends the connection.</summary>
    protected void ShowConnectionLost(string contentKey = "unable_access_server", bool needImage = false)
    {
        IsLost = true;
        XNetMaskView.ForcePop();
        NetDialogs.ShowTip(contentKey, ScreenFlow.ShowLobby, needImage);
    }

    /// <summary>Fails every request whose answer is still out; false when there is none.</summary>
    protected bool FailRequests(string err)
    {
        var waiting = m_responseMap.Values.ToList();
        m_responseMap.Clear();
        waiting.ForEach(handler => handler.OnError(err));
        return waiting.Count > 0;
    }

    private XSocketMsg? NextFrame()
    {
        try
        {
            return XPacker.Decode(m_reader);
        }
        catch (InvalidDataException exception)
        {
            Report(LogChannel.Error, $"Decode Socket Msg err : {exception} \n {exception.StackTrace}");
            m_reader = new XPackReader();
            return null;
        }
    }

    private void Dispatch(XSocketMsg frame)
    {
        switch (frame.MsgType)
        {
            case XSocketMsg.TypeNormal:
                Call(frame.FuncID, frame.MsgBody);
                break;
            case XSocketMsg.TypeResponse when m_responseMap.Remove(frame.ReqID, out var handler):
                handler.OnRawResponse(frame.MsgBody);
                break;
            case XSocketMsg.TypeResponse:
                Report(LogChannel.Error, $"the response msg reqId : {frame.ReqID} don't impl");
                break;
        }
    }

    private void Report(LogChannel channel, string line) => Log.Always(channel, $"<Socket.{GetType().Name}> {line}");
}
