/*
 * Runs the drawing game of one room as a cycle of phases. BeginBreak arms _phaseEnd, which calls
 * BeginTurn; the turn ends through EndTurn, by a right guess, by giving up or by the clock, and
 * that leads back to BeginBreak. Members' messages act on _turn, which is null outside a turn.
 * There is no lock here: the alarms run their actions as database transactions, and whatever else
 * calls in must be serialized with them.
 */
using Google.Protobuf;
using Msg;

namespace Tindaro.Server;

/// <summary>A live room: from two members on, breaks and turns alternate and the members draw in rotation.</summary>
/// <remarks>What only the drawer may send is ignored from anybody else, since it may just have crossed the turn's end.</remarks>
internal sealed class Room(int id, RoomDoor door, Draw blankDrawing, RoomServices services)
{
    private const int MembersToPlay = 2;
    private const int GuesserPoints = 10;
    private const int DrawerPoints = 5;

    private readonly List<Visitor> _members = [];
    private readonly Alarm _phaseEnd = new(services);
    private readonly Alarm _halfTime = new(services);
    /// <summary>
    /// Null during a break and while too few members are seated. A turn implies at least two
    /// members, which Leave upholds.
    /// </summary>
    private RoomTurn? _turn;
    /// <summary>
    /// When the current break or turn began; newcomers get it, so that they can place themselves in
    /// the phase.
    /// </summary>
    private long _phaseStart;
    /// <summary>
    /// The seat in _members that draws next. It may equal the number of members, and BeginTurn then
    /// wraps it to 0.
    /// </summary>
    private int _nextDrawer;

    public int Id => id;

    public RoomDoor Door => door;

    public IEnumerable<string> MemberIds => _members.Select(member => member.PlayerId);

    public bool IsFull => _members.Count >= Tables.RoomSeats;

    public bool Seats(string playerId) => MemberIds.Contains(playerId);

    public void CheckSpaceFor(string playerId)
    {
        // Somebody already seated passes even when the room is full.
        if (IsFull && !Seats(playerId))
        {
            throw new Refusal(GameErrCode.RoomUserFull, "房间已经满员了");
        }
    }

    /// <summary>Seats a player; <paramref name="answer"/> sends them the room as they find it.</summary>
    public void Enter(Visitor visitor, Action<SCJoinRoom> answer)
    {
        // Runs before the newcomer is added, so they get no notice of their own arrival. Each
        // message differs, since likes and blocks depend on who looks, so Broadcast will not do.
        foreach (var member in _members)
        {
            member.Send(ESCRoomMsg.ScUserJoin, new SCUserJoin { User = Describe(visitor, member) });
        }

        _members.Add(visitor);
        visitor.Room = this;
        // The first member only starts the wait and the second starts the countdown. A third does
        // not restart it, or a stream of arrivals could put off the turn again and again.
        if (_turn is null && _members.Count <= MembersToPlay)
        {
            BeginBreak();
        }

        // Cloned, so that the steps of this turn do not pile up in the shared blank drawing.
        var drawing = blankDrawing.Clone();
        drawing.Datas.Add(_turn?.Steps ?? []);
        answer(new SCJoinRoom
        {
            RoomId = id,
            Info = { _members.Select(member => Describe(member, visitor)) },
            Timestamp = _phaseStart,
            CurrentDrawUserId = _turn?.Drawer.PlayerId ?? "",
            Draw = drawing,
        });
        if (_turn?.Hint is { } hint)
        {
            visitor.Send(ESCRoomMsg.ScUpdateWord, new SCUpdateWord { Word = hint });
        }
    }

    public void Leave(Visitor visitor)
    {
        // Must come before the removal, while the index still holds. With A, B and C seated and B
        // drawing, _nextDrawer is 2; when A leaves it becomes 1, which is C's new seat. Left at 2
        // it would wrap to 0 and B would draw again.
        if (_members.IndexOf(visitor) < _nextDrawer)
        {
            _nextDrawer--;
        }

        _members.Remove(visitor);
        visitor.Room = null;
        visitor.Score = 0;
        Broadcast(ESCRoomMsg.ScUserLeave, new SCUserLeave { UserId = visitor.PlayerId });

        // The clients end a turn by themselves when its drawer leaves.
        if (_turn?.Drawer == visitor || (_turn is null && _members.Count < MembersToPlay))
        {
            // During a break this cancels the coming turn, since BeginBreak sets no alarm for
            // fewer than two members.
            BeginBreak();
        }
        else if (_turn is { } turn && _members.Count < MembersToPlay)
        {
            // With nobody left to guess, the drawer is not kept drawing until the clock runs out.
            EndTurn(turn, BattleDrawEndType.Timeout);
        }
    }

    public void SelectWord(Visitor visitor, string wordId)
    {
        // Only the first choice counts: once Word is set, later ones are ignored.
        if (_turn is { Word: null } turn && turn.Drawer == visitor)
        {
            turn.Word = turn.Offer.FirstOrDefault(word => word.Id == wordId) ?? throw Refusal.BadInput();
            Broadcast(ESCRoomMsg.ScMasterSelectWordOver, new SCMasterSelectWordOver());
            SendHint(turn);
        }
    }

    public void AddSteps(Visitor visitor, CSMasterDraw message)
    {
        // Steps sent before a word is chosen are dropped. Seated members get the steps from the
        // broadcast, and later arrivals from _turn.Steps in Enter.
        if (_turn is { Word: not null } turn && turn.Drawer == visitor && message.Draws.Count > 0)
        {
            turn.Add(message);
            Broadcast(ESCRoomMsg.ScMasterDraw, new SCMasterDraw { Draws = { message.Draws } }, except: visitor);
        }
    }

    /// <summary>Judges a guess; during a break it is only chat.</summary>
    public void Guess(Visitor visitor, string typed)
    {
        // The line is trimmed and masked before it is compared, and it must then equal the answer
        // exactly.
        var guess = Input.PublicLine(typed);
        if (_turn is { } turn)
        {
            // A line typed in the break can arrive just after its sender became the drawer.
            if (turn.Drawer == visitor)
            {
                return;
            }

            var answer = turn.Word?.Text ?? throw new Refusal(GameErrCode.RoomNoWord, "还没有选好词");
            if (guess == answer)
            {
                Win(turn, visitor);
                return;
            }

            // A wrong guess can still contain the answer, as "a cat" does when the word is "cat",
            // and the line goes to everybody.
            guess = BadWords.StarOut(guess, answer);
        }

        Broadcast(ESCRoomMsg.ScMateGuestWord, new SCMateGuestWord { UserId = visitor.PlayerId, Word = guess });
    }

    public void GiveUp(Visitor visitor)
    {
        if (_turn is { } turn && turn.Drawer == visitor)
        {
            EndTurn(turn, BattleDrawEndType.GiveUp);
        }
    }

    private void BeginBreak()
    {
        _turn = null;
        _phaseStart = services.Clock.Now();
        // Both alarms belong to the phase that just ended; left running, they would act on the
        // next one.
        _halfTime.Cancel();
        _phaseEnd.Cancel();
        if (_members.Count >= MembersToPlay)
        {
            _phaseEnd.Set(Tables.RoomBreak, BeginTurn);
        }
    }

    private void BeginTurn()
    {
        // With three members the seats go 0, 1, 2, and then 3 wraps to 0. The alarm that leads
        // here is set only with two or more seated, so seat 0 exists.
        var seat = _nextDrawer < _members.Count ? _nextDrawer : 0;
        var drawer = _members[seat];
        // The local variable ties both alarms to this turn, whatever _turn holds later. The time
        // limit starts now, so choosing a word uses part of it.
        var turn = _turn = new RoomTurn(drawer, services.Dealer.Deal(drawer.PlayerId, avoid: []));
        _nextDrawer = seat + 1;
        _phaseStart = services.Clock.Now();
        _phaseEnd.Set(Tables.RoomTurn, () => EndTurn(turn, BattleDrawEndType.Timeout));
        _halfTime.Set(Tables.RoomTurn / 2, () =>
        {
            // Set before SendHint, which reads the turn's hint afresh.
            turn.IsHalfOver = true;
            SendHint(turn);
        });

        var words = turn.Offer.Select(word => word.ToMessage());
        drawer.Send(ESCRoomMsg.ScBeginDrawOnMaster, new SCBeginDrawOnMaster { Words = { words } });
        Broadcast(ESCRoomMsg.ScBeginDrawOnMate, new SCBeginDrawOnMate { UserId = drawer.PlayerId }, except: drawer);
    }

    /// <summary>
    /// Adds 10 points for the guesser and 5 for the drawer. Scores last over turns until the member
    /// leaves. The dictionary needs distinct player ids, as a duplicate key would throw.
    /// </summary>
    private void Win(RoomTurn turn, Visitor winner)
    {
        winner.Score += GuesserPoints;
        turn.Drawer.Score += DrawerPoints;
        EndTurn(turn, BattleDrawEndType.Success, winner.PlayerId);
        var scores = _members.ToDictionary(member => member.PlayerId, member => member.Score);
        Broadcast(ESCRoomMsg.ScUpdateScore, new SCUpdateScore { PlayerScore = { scores } });
    }

    private void EndTurn(RoomTurn turn, BattleDrawEndType ending, string winnerId = "")
    {
        // This clears _turn, so the message below takes the word from the parameter. The answer is
        // empty if the drawer never chose one.
        BeginBreak();
        Broadcast(ESCRoomMsg.ScEndDraw, new SCEndDraw { Type = ending, WinUserId = winnerId, Answer = turn.Word?.Text ?? "" });
    }

    private void SendHint(RoomTurn turn)
    {
        if (turn.Hint is { } hint)
        {
            Broadcast(ESCRoomMsg.ScUpdateWord, new SCUpdateWord { Word = hint }, except: turn.Drawer);
        }
    }

    /// <summary>
    /// Likes and blocks are those of the viewer towards the member, so swapping the arguments gives
    /// a different result.
    /// </summary>
    private BattleUserInfo Describe(Visitor member, Visitor viewer) => new()
    {
        User = services.Players.Get(member.PlayerId),
        Score = member.Score,
        IsLike = services.Relations.HasLiked(viewer.PlayerId, member.PlayerId, Relations.InRoom),
        IsBlock = services.Relations.HasBlocked(viewer.PlayerId, member.PlayerId),
    };

    private void Broadcast(ESCRoomMsg function, IMessage message, Visitor? except = null)
    {
        // Encoded once and shared by all receivers, so this suits only messages that read the same
        // for everybody.
        var frame = RoomFrame.Encode((int)function, message);
        foreach (var member in _members.Where(member => member != except))
        {
            member.Socket.Send(frame);
        }
    }
}
