using Google.Protobuf;
using Msg;

namespace Tindaro.Server;

/// <summary>A connected player, and their place in a room once they have entered one.</summary>
internal sealed class Visitor(string playerId, RoomSocket socket, Alarm watchdog)
{
    public string PlayerId => playerId;

    public RoomSocket Socket => socket;

    public Alarm Watchdog => watchdog;

    public Room? Room { get; set; }

    public int Score { get; set; }

    /// <summary>The watchdog's rounds since the player last sent anything.</summary>
    public int SilentRounds { get; set; }

    public bool IsGone { get; set; }

    public void Send(ESCRoomMsg function, IMessage message) => socket.Send(RoomFrame.Encode((int)function, message));
}
