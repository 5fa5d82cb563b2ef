using System.Diagnostics;
using System.Net;
using Tindaro.Game;

namespace Tindaro.Harness;

// How the frames keep pace with the network, whose answers arrive on other threads.
public sealed partial class Monkey
{
    // Only for a network that hangs: a slow machine settles it in far less.
    private static readonly TimeSpan s_hangPatience = TimeSpan.FromSeconds(60);

    // Should the game turn down an address that looked fine, or give up a connection half made, the frames go on without it.
    private static readonly TimeSpan s_connectPatience = TimeSpan.FromSeconds(2);

    private int _connectionsBeforeFrame;

    /// <summary>
    /// Lets a frame begin only once every answer and room message that is on its way has reached the game, or is held by the
    /// peer for a later frame, so that how busy the machine is changes nothing that the game sees in a given frame.
    /// </summary>
    private void AwaitNetwork()
    {
        _game.App.MakeCurrent();
        var room = WatchRoom();
        if (!SpinWait.SpinUntil(() => Web.Pending <= _peer.HeldRequests && !IsRoomBusy(room), s_hangPatience))
        {
            throw _game.Failure(
                $"The network did not settle: {Web.Pending} requests out, {_peer.HeldRequests} held; rooms: {_peer.Rooms.Describe()};"
                + $" the game's connection: {room?.ToString() ?? "none"}.");
        }

        _connectionsBeforeFrame = _peer.Rooms.Accepted;
    }

    private bool IsRoomBusy(RoomWitness? room)
    {
        var rooms = _peer.Rooms;
        return rooms.IsBusy
            || room is { IsConnecting: true } && room.Age < s_connectPatience && (rooms.Accepted == room.ConnectionsBefore || rooms.IsOpening)
            || room is { IsOpen: true, HasEnded: false } && rooms.ReadFromGame < room.Sent;
    }

    /// <summary>The witness of the game's room connection, which is put in place when a new connection appears.</summary>
    private RoomWitness? WatchRoom() => _game.Get(() =>
    {
        if (!GameDriver.HasBooted || XGame.NetManager.RoomClient is not { Middleware: { } middleware } client)
        {
            return null;
        }

        if (middleware is not RoomWitness witness)
        {
            // A garbled address leads elsewhere, or is refused before anything leaves the game, and then no connection comes in.
            var isToProxy = Uri.TryCreate(client.Url, UriKind.Absolute, out var address) && address.Scheme == "ws"
                && address is { UserInfo.Length: 0, Fragment.Length: 0 } && IPAddress.TryParse(address.Host, out var host)
                && IPAddress.IsLoopback(host) && address.Port == _peer.Rooms.Port;
            client.Middleware = witness = new RoomWitness(middleware, isToProxy, _connectionsBeforeFrame);
        }

        return witness;
    });

    /// <summary>Passes a room connection's events on, and counts what the game sends over it.</summary>
    /// <param name="connectionsBefore">The connections that the proxy had taken in before the frame that made this one.</param>
    private sealed class RoomWitness(ISocketMiddleware inner, bool isToProxy, int connectionsBefore) : ISocketMiddleware
    {
        private readonly long _madeAt = Stopwatch.GetTimestamp();

        public int ConnectionsBefore { get; } = connectionsBefore;

        public TimeSpan Age => Stopwatch.GetElapsedTime(_madeAt);

        public long Sent { get; private set; }

        public bool IsOpen { get; private set; }

        public bool HasEnded { get; private set; }

        public bool IsConnecting => isToProxy && !IsOpen && !HasEnded;

        public byte[] OnRequest(XSocketMsg msg)
        {
            Sent++;
            return inner.OnRequest(msg);
        }

        public void OnMessage(byte[] msg) => inner.OnMessage(msg);

        public void OnError(string err)
        {
            HasEnded = true;
            inner.OnError(err);
        }

        public void OnClose(int code, string msg)
        {
            HasEnded = true;
            inner.OnClose(code, msg);
        }

        public void OnOpen()
        {
            IsOpen = true;
            inner.OnOpen();
        }

        public void CreateHeartbeat() => inner.CreateHeartbeat();

        public override string ToString() =>
            $"{(IsOpen ? "open" : IsConnecting ? "connecting" : "not open")}{(HasEnded ? ", ended" : "")}, {Sent} sent";
    }
}
