using Msg;

namespace Tindaro.Harness;

/// <summary>The other players: they fill chains, invite the monkey, and draw and guess in live rooms.</summary>
internal sealed class Crowd(TestServer server, Dice dice) : IDisposable
{
    private const int Size = 6;
    private const int MostSeats = 3;

    private readonly WirePlayer[] _players = [.. Enumerable.Range(0, Size).Select(number => server.NewPlayer($"画友{number}"))];
    private readonly List<(WirePlayer Player, WireSeat Seat)> _seated = [];

    /// <summary>The games that they have had a hand in.</summary>
    public List<string> GameIds { get; } = [];

    /// <summary>A word that the monkey could not know, so that it wins now and then.</summary>
    public string LiveWord { get; private set; } = "";

    public int AnyRoomId => _seated is [var member, ..] ? member.Seat.RoomId : 0;

    /// <summary>One of them does something, around the monkey and the game or room that it is in.</summary>
    public void Act(string userId, string gameId, int roomId)
    {
        var (player, mode) = (dice.Pick(_players), dice.Pick(EGameMode.GmNormal, EGameMode.GmStory));
        var live = roomId == 0 ? 0.3 : 20;
        try
        {
            dice.DoOne(
                (2, () => GameIds.Add(player.PlayAnyChain(mode, dice.Text()))),
                (0.5, () => GameIds.Add(player.StartGame(EGameMode.GmDrawMaster, dice.Text()))),
                (1, () => player.PlayTurn(gameId, dice.Text())),
                (1, () => player.Post(new ReqInviteFollow { Mode = mode, GameId = player.StartGame(mode), UserId = userId })),
                (1, () => player.Post(new ReqSendBarrage { GameId = gameId, Content = dice.Text() })),
                (0.5, () => player.Post(new ReqAddFollow { UserId = userId })),
                (0.5, () => player.Post(new ReqChangeName { Name = "画友" + dice.Text() })),
                (_seated.Count < MostSeats ? live / (1 + _seated.Count * 2) : 0, () => Sit(player, roomId)),
                (_seated.Count > 0 ? live + 1 : 0, () => PlayLive(userId, roomId)));
        }
        catch (Exception refusal) when (refusal is WireException or InvalidOperationException or IOException)
        {
            // They try things blindly, and are often turned away.
        }
    }

    /// <summary>Keeps their seats alive in the server's time, which heartbeats in real time would not follow.</summary>
    public void Beat() => _seated.ForEach(member => member.Seat.Beat());

    public void Dispose() => _seated.ForEach(member => member.Seat.Dispose());

    private void Sit(WirePlayer player, int roomId)
    {
        if (!_seated.Exists(member => member.Player == player))
        {
            var seat = roomId == 0 ? player.QuickMatch() : player.JoinRoom(roomId);
            seat.IsSilent = true;
            _seated.Add((player, seat));
        }
    }

    private void PlayLive(string userId, int roomId)
    {
        var (player, seat) = dice.Pick(_seated);
        if (seat.Take<SCBeginDrawOnMaster>() is [.., var turn])
        {
            seat.Send(new CSMasterSelectWord { WordId = turn.Words[0].Id });
            LiveWord = turn.Words[0].Word_;
        }

        var isAstray = seat.IsClosed || (roomId != 0 && roomId != seat.RoomId);
        dice.DoOne(
            (5, () => seat.Draw(WirePlayer.Doodle.Draw.Datas.Where(_ => dice.OneIn(6)))),
            (4, () => seat.Guess(dice.OneIn(6) ? LiveWord : dice.Text())),
            (1, seat.GiveUp),
            (1, () => player.Post(new ReqInviteFollow { Mode = EGameMode.GmRealtime, RoomId = seat.RoomId, UserId = userId })),
            (isAstray ? 100 : 0.5, Leave));

        void Leave()
        {
            _seated.Remove((player, seat));
            (dice.OneIn(2) ? seat.Leave : (Action)seat.Dispose)();
        }
    }
}
