using Msg;

namespace Tindaro.Server;

/// <summary>The stored games and their turns, and the messages that show them.</summary>
internal sealed class GameStore(Database db, Players players, Drawings drawings)
{
    /// <summary>SQL that is true when somebody whom player $1 has blocked played in game g.</summary>
    public const string HasBlockedPlayer =
        "EXISTS (SELECT 1 FROM blocks b JOIN turns t ON t.player_id = b.target_id WHERE b.player_id = $1 AND t.game_id = g.id)";

    public GameRow Create(EGameMode mode, string topic, string? authorId = null)
    {
        var id = Ids.New();
        db.Execute("INSERT INTO games (id, mode, topic, author_id) VALUES ($1, $2, $3, $4)", id, (int)mode, topic, authorId);
        return Get(id);
    }

    public GameRow? Find(string id) => Select("WHERE id = $1", id).FirstOrDefault();

    public GameRow Get(string id) => Find(id) ?? throw new Refusal(GameErrCode.GameIdinvalid, "找不到这局游戏");

    /// <summary>The games, called g, that a fixed SQL tail picks; whatever varies goes in the arguments.</summary>
    public List<GameRow> Select(string tail, params ReadOnlySpan<object?> arguments) => db.Query(
        $"SELECT g.id, g.mode, g.topic, g.round, g.holder_id, g.held_until, g.offer FROM games g {tail}",
        row => new GameRow(
            row.GetString(0),
            (EGameMode)row.GetInt32(1),
            row.GetString(2),
            row.GetInt32(3),
            row[4] as string,
            row.GetInt64(5),
            row.GetString(6).Split(',', StringSplitOptions.RemoveEmptyEntries)),
        arguments);

    /// <summary>The chain that has waited longest among those the player may be given.</summary>
    public GameRow? FindOpen(EGameMode mode, string playerId, long now) => Select(
        $"""
        WHERE g.mode = $2 AND g.is_over = 0 AND g.round > 0 AND g.held_until <= $3
          AND NOT EXISTS (SELECT 1 FROM turns WHERE game_id = g.id AND player_id = $1)
          AND NOT EXISTS (SELECT 1 FROM declines WHERE game_id = g.id AND player_id = $1)
          AND NOT {HasBlockedPlayer}
        ORDER BY g.last_turn LIMIT 1
        """,
        playerId, (int)mode, now).FirstOrDefault();

    public void SetTopic(GameRow game, string topic) => db.Execute("UPDATE games SET topic = $2 WHERE id = $1", game.Id, topic);

    public void SetOffer(GameRow game, IEnumerable<Word> words) =>
        db.Execute("UPDATE games SET offer = $2 WHERE id = $1", game.Id, string.Join(',', words.Select(word => word.Id)));

    /// <summary>Adds the next turn and frees the game for the one after it.</summary>
    public GameRow AddTurn(GameRow game, string playerId, string word, Drawing? drawing, long now)
    {
        var next = game with { Round = game.Round + 1, HolderId = null, HeldUntil = 0, Offer = [] };

        // Whoever ends a game has yet to watch it, like everybody else in it.
        var seenRound = next.IsOver ? game.Round : next.Round;
        var turnId = db.Number(
            "INSERT INTO turns VALUES (NULL, $1, $2, $3, $4, $5, $6) RETURNING id",
            game.Id, playerId, word, drawing is null ? null : drawings.Add(drawing), now, seenRound);
        db.Execute(
            "UPDATE games SET round = $2, is_over = $3, last_turn = $4, holder_id = NULL, held_until = 0, offer = '' WHERE id = $1",
            game.Id, next.Round, next.IsOver, turnId);
        return next;
    }

    public void AddComment(GameRow game, string playerId, string content) =>
        db.Execute("INSERT INTO comments VALUES (NULL, $1, $2, $3)", game.Id, playerId, content);

    public bool HasPlayed(GameRow game, string playerId) =>
        db.Exists("SELECT 1 FROM turns WHERE game_id = $1 AND player_id = $2", game.Id, playerId);

    public void MarkAsSample(GameRow game) => db.Execute("INSERT INTO samples VALUES ($1)", game.Id);

    public void MarkSeen(GameRow game, string playerId)
    {
        db.Execute(
            "UPDATE turns SET seen_round = $3 WHERE game_id = $1 AND player_id = $2 AND seen_round < $3",
            game.Id, playerId, game.Round);
        db.Execute("INSERT OR IGNORE INTO watched_samples SELECT game_id, $2 FROM samples WHERE game_id = $1", game.Id, playerId);
    }

    public Turn? FindLastTurn(GameRow game) =>
        Turns("id = (SELECT last_turn FROM games WHERE id = $1)", game).FirstOrDefault();

    public Record RecordOf(Call call, GameRow game) =>
        new() { Datas = { Turns("game_id = $1", game).Select(turn => Show(call, turn, withSteps: true)) } };

    /// <summary>The latest turn, without the word when that is what the next player has to guess.</summary>
    public RecordItem? ShowLastTurn(Call call, GameRow game, bool withSteps) => FindLastTurn(game) is { } last
        ? Show(call, game.WantsGuess ? last with { Word = "" } : last, withSteps)
        : null;

    public GameInfo Summarise(Call call, GameRow game)
    {
        var last = ShowLastTurn(call, game, withSteps: false);
        return new GameInfo
        {
            GameId = game.Id,
            Mode = game.Mode,
            Round = game.Round,
            Topic = game.PublicTopic,
            RecentData = last,
            Timestamp = last?.Timestamp ?? 0,

            // Only master rows show likes, and the client tells rows apart by comparing every field.
            Like = game.Mode == EGameMode.GmDrawMaster ? db.Count("SELECT count(*) FROM likes WHERE game_id = $1", game.Id) : 0,
        };
    }

    private List<Turn> Turns(string condition, GameRow game) => db.Query(
        $"SELECT player_id, word, drawing_id, played_at FROM turns WHERE {condition} ORDER BY id",
        row => new Turn(row.GetString(0), row.GetString(1), row[2] as string, row.GetInt64(3)),
        game.Id);

    private RecordItem Show(Call call, Turn turn, bool withSteps)
    {
        var item = new RecordItem { User = players.Get(turn.PlayerId), Word = turn.Word, Timestamp = turn.PlayedAt };
        if (turn.DrawingId is { } drawingId)
        {
            item.IsDraw = true;
            item.PicUrl = call.PictureAddress(drawingId);
            item.Draw = withSteps ? drawings.GetRecord(drawingId) : null;
        }

        return item;
    }
}
