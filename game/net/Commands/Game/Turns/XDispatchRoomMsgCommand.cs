using System.Runtime.CompilerServices;

namespace Tindaro.Game;

/// <summary>Enters a live room. Body: its number or 0, a <see cref="PlayRealtimeType"/>, optionally a password.</summary>
public sealed class XDispatchRoomMsgCommand : XGameSvrMsgCommand<ReqDispatchRoom, RespDispatchRoom>
{
    // Kept for each request, since several may be in flight.
    private readonly ConditionalWeakTable<ReqDispatchRoom, Entry> m_entries = [];

    /// <summary>What to do once the room server is known.</summary>
    public enum PlayRealtimeType
    {
        QuickStart,
        CreateRoom,
        JoinRoom,
    }

    protected override void OnRequest(ReqDispatchRoom req, XMessage? msg)
    {
        req.RoomId = msg.Value<int>();
        m_entries.Add(req, new Entry(msg.Value<PlayRealtimeType>(1), msg.Text(2)));
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqDispatchRoom req, RespDispatchRoom resp)
    {
        // The wait mask stays up until the room has seated the player or turned them away.
        if (!IsMock)
        {
            XGame.NetManager.CreateRoomClient(resp.Url, XGame.ConfigModel.GameKey, XGame.ConfigModel.Channel);
        }

        m_entries.TryGetValue(req, out var entry);
        switch (entry?.Type)
        {
            case PlayRealtimeType.QuickStart:
                XGame.SendCommand<XCSJoinClassicCommand>();
                break;
            case PlayRealtimeType.CreateRoom:
                XGame.SendCommand<XCSCreateRoomMsgCommand>(entry.Password);
                break;
            case PlayRealtimeType.JoinRoom:
                XGame.SendCommand<XCSJoinRoomMsgCommand>(req.RoomId, entry.Password);
                break;
        }
    }

    private sealed record Entry(PlayRealtimeType Type, string Password);
}
