/*
 * Keeps the rooms by number and the connected visitors by player id, and steers each visitor from
 * connection to departure. Connect registers a visitor and starts the watchdog; Receive decodes a
 * message, and Handle passes it to the hall's own entry methods or to the visitor's room. A
 * disconnect, a newer connection of the same player and too long a silence all end in Drop, which
 * also takes the visitor out of the room. Connect, Disconnect and Receive do their work inside
 * Database.Transact; Get and InvitationsOf open no transaction themselves.
 */
using Google.Protobuf;
using Msg;

namespace Tindaro.Server;

/// <summary>All live rooms and connections: finds each player a room and passes their messages to it.</summary>
internal sealed class RoomHall(RoomServices services, int maxRooms)
{
    private const int PasswordLength = 32;
    /// <summary>
    /// With 5-second rounds, a visitor is dropped on the twelfth round after their last message,
    /// about 55 to 60 seconds later.
    /// </summary>
    private const int MaxSilentRounds = 12;

    private static readonly TimeSpan WatchdogRound = TimeSpan.FromSeconds(5);

    private readonly Dictionary<int, Room> _rooms = [];
    private readonly Dictionary<string, Visitor> _visitors = [];

    public Room Get(int roomId) => _rooms.GetValueOrDefault(roomId) ?? throw new Refusal(GameErrCode.RoomDontFind, "找不到这个房间");

    /// <summary>The player's open invitations, newest first.</summary>
    public List<(Room Room, RoomInvitation Invitation)> InvitationsOf(string playerId) =>
    [
        .. from room in _rooms.Values
           let invitation = room.Door.InvitationOf(playerId)
           where invitation is not null
           orderby invitation.SentAt descending
           select (room, invitation),
    ];

    /// <summary>Takes in a new connection, which replaces any older one of the same player.</summary>
    public Visitor Connect(string playerId, RoomSocket socket) => services.Database.Transact(() =>
    {
        // The older visitor goes first because Drop removes the entry by player id; after the new
        // entry was stored, it would delete that one instead.
        if (_visitors.TryGetValue(playerId, out var older))
        {
            Drop(older);
        }

        var visitor = _visitors[playerId] = new Visitor(playerId, socket, new Alarm(services));
        Watch(visitor);
        return visitor;
    });

    public void Disconnect(Visitor visitor) => services.Database.Transact(() => Drop(visitor));

    public void Receive(Visitor visitor, ReadOnlySpan<byte> message)
    {
        // Decoding stays outside the lambda, which cannot capture a span. A null frame is refused
        // only inside it, so malformed bytes still reset the silence count and get an error
        // answer, while a visitor who is gone gets none.
        var frame = RoomFrame.Decode(message);
        try
        {
            services.Database.Transact(() =>
            {
                if (!visitor.IsGone)
                {
                    visitor.SilentRounds = 0;
                    Handle(visitor, frame ?? throw Refusal.BadInput());
                }
            });
        }
        catch (Exception error) when (error is Refusal or InvalidProtocolBufferException)
        {
            // A body that protobuf cannot parse is answered like other bad input; exceptions of
            // other types pass on to the caller.
            var refusal = error as Refusal ?? Refusal.BadInput();
            visitor.Send(ESCRoomMsg.ScError, new Common { ErrCode = refusal.Code, ErrMsg = refusal.Message });
        }
    }

    private void Handle(Visitor visitor, RoomFrame frame)
    {
        // Matching on the pair ties requests to the visitor's state: entering needs no current
        // room, playing needs one, and a mismatch falls to the default and is refused. Ping and
        // leave match in both states.
        switch ((ECSRoomMsg)frame.FunctionId, visitor.Room)
        {
            case (ECSRoomMsg.CsPing, _):
                visitor.Send(ESCRoomMsg.ScPing, new SCPing());
                break;
            case (ECSRoomMsg.CsUserLeave, _):
                Leave(visitor);
                break;
            case (ECSRoomMsg.CsJoinClassic, null):
                QuickMatch(visitor, Wire.Parse<CSJoinClassic>(frame.Body));
                break;
            case (ECSRoomMsg.CsCreateRoom, null):
                Create(visitor, Wire.Parse<CSCreateRoom>(frame.Body));
                break;
            case (ECSRoomMsg.CsJoinRoom, null):
                Join(visitor, Wire.Parse<CSJoinRoom>(frame.Body));
                break;
            case (ECSRoomMsg.CsMasterSelectWord, { } room):
                room.SelectWord(visitor, Wire.Parse<CSMasterSelectWord>(frame.Body).WordId);
                break;
            case (ECSRoomMsg.CsMasterDraw, { } room):
                room.AddSteps(visitor, Wire.Parse<CSMasterDraw>(frame.Body));
                break;
            case (ECSRoomMsg.CsMateGuestWord, { } room):
                room.Guess(visitor, Wire.Parse<CSMateGuestWord>(frame.Body).Word);
                break;
            case (ECSRoomMsg.CsGiveUpDraw, { } room):
                room.GiveUp(visitor);
                break;
            default:
                throw Refusal.BadInput();
        }
    }

    private void QuickMatch(Visitor visitor, CSJoinClassic request)
    {
        // Picks the public room with the most members among those not full. MaxBy gives null when
        // there is none, and then a new room without a password is opened.
        var room = _rooms.Values.Where(room => room.Door.IsPublic && !room.IsFull).MaxBy(room => room.MemberIds.Count())
            ?? Open(password: null, request.ResolutionRatio, request.Version);

        // The two entry answers have the same fields under the same numbers.
        room.Enter(visitor, snapshot => visitor.Send(ESCRoomMsg.ScJoinClassic, snapshot));
    }

    private void Create(Visitor visitor, CSCreateRoom request) =>
        Open(Input.Bounded(request.Pwd, PasswordLength), request.ResolutionRatio, request.Version).Enter(visitor, snapshot =>
            visitor.Send(ESCRoomMsg.ScCreateRoom, new SCCreateRoom { RoomId = snapshot.RoomId, Info = { snapshot.Info } }));

    private void Join(Visitor visitor, CSJoinRoom request)
    {
        var room = Get(request.RoomId);
        room.Door.Check(visitor.PlayerId, request.Pwd);
        room.CheckSpaceFor(visitor.PlayerId);
        room.Enter(visitor, snapshot => visitor.Send(ESCRoomMsg.ScJoinRoom, snapshot));
    }

    private Room Open(string? password, int resolutionRatio, int version)
    {
        // Tries the numbers 1000 to 9999 in random order; when all are taken, FirstOrDefault gives
        // 0, which is outside the range and so marks failure.
        var id = Enumerable.Range(1000, 9000).Shuffle().FirstOrDefault(number => !_rooms.ContainsKey(number));
        if (id == 0 || _rooms.Count >= maxRooms)
        {
            throw new Refusal(GameErrCode.RoomServerFull, "房间已经开满了");
        }

        var blank = new Draw { ResolutionRatio = resolutionRatio, Version = version };
        return _rooms[id] = new Room(id, new RoomDoor(password, services.Clock), blank, services);
    }

    /// <summary>Counts rounds rather than seconds, so that a jump of the clock does not throw everybody out.</summary>
    private void Watch(Visitor visitor) => visitor.Watchdog.Set(WatchdogRound, () =>
    {
        if (++visitor.SilentRounds >= MaxSilentRounds)
        {
            Drop(visitor);
        }
        else
        {
            Watch(visitor);
        }
    });

    private void Drop(Visitor visitor)
    {
        // The flag makes a second call do nothing. A replaced connection still calls Disconnect
        // when its socket ends, and without the flag that would remove the newer visitor's entry.
        if (!visitor.IsGone)
        {
            visitor.IsGone = true;
            visitor.Watchdog.Cancel();
            visitor.Socket.Close();
            _visitors.Remove(visitor.PlayerId);
            Leave(visitor);
        }
    }

    private void Leave(Visitor visitor)
    {
        if (visitor.Room is { } room)
        {
            room.Leave(visitor);
            // An empty room is forgotten at once, which frees its number and its place under
            // maxRooms.
            if (!room.MemberIds.Any())
            {
                _rooms.Remove(room.Id);
            }
        }
    }
}
