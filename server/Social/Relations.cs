namespace Tindaro.Server;

/// <summary>Who follows, likes and has blocked whom.</summary>
internal sealed class Relations(Database db, TimeProvider clock)
{
    /// <summary>The game id of a like given in a live room.</summary>
    public const string InRoom = "";

    /// <summary>The client asks for a further page only after one of exactly this size.</summary>
    private const int PageSize = 100;

    /// <summary>Follows a player, and so takes them off the blacklist, as a report takes them off the follows.</summary>
    public void Follow(string playerId, string targetId)
    {
        db.Execute("INSERT OR IGNORE INTO follows VALUES ($1, $2)", playerId, targetId);
        UnBlock(playerId, targetId);
    }

    public void UnFollow(string playerId, string targetId) =>
        db.Execute("DELETE FROM follows WHERE player_id = $1 AND target_id = $2", playerId, targetId);

    public bool Follows(string playerId, string targetId) =>
        db.Exists("SELECT 1 FROM follows WHERE player_id = $1 AND target_id = $2", playerId, targetId);

    public List<string> Followed(string playerId, int page) =>
        Page("SELECT target_id FROM follows WHERE player_id = $1 ORDER BY rowid LIMIT $2 OFFSET $3", playerId, page);

    public int FanCount(string playerId) => db.Count("SELECT count(*) FROM follows WHERE target_id = $1", playerId);

    public void Like(string playerId, string targetId, string gameId) =>
        db.Execute("INSERT OR IGNORE INTO likes VALUES ($1, $2, $3, $4)", gameId, playerId, targetId, clock.Now());

    public void UnLike(string playerId, string targetId, string gameId) =>
        db.Execute("DELETE FROM likes WHERE game_id = $1 AND player_id = $2 AND target_id = $3", gameId, playerId, targetId);

    public bool HasLiked(string playerId, string targetId, string gameId) =>
        db.Exists("SELECT 1 FROM likes WHERE game_id = $1 AND player_id = $2 AND target_id = $3", gameId, playerId, targetId);

    public int LikeCount(string playerId) => db.Count("SELECT count(*) FROM likes WHERE target_id = $1", playerId);

    public Dictionary<string, int> LikesIn(string gameId) => db.Query(
        "SELECT target_id, count(*) FROM likes WHERE game_id = $1 GROUP BY target_id",
        row => (row.GetString(0), row.GetInt32(1)),
        gameId).ToDictionary();

    /// <summary>Files a report and moves the reported player from the reporter's follows to their blacklist.</summary>
    public void Report(string playerId, string targetId, string gameId, IEnumerable<int> reasons, string otherReason)
    {
        db.Execute(
            "INSERT INTO reports VALUES ($1, $2, $3, $4, $5, $6)",
            playerId, targetId, gameId, string.Join(',', reasons), otherReason, clock.Now());
        db.Execute("INSERT OR IGNORE INTO blocks VALUES ($1, $2)", playerId, targetId);
        UnFollow(playerId, targetId);
    }

    public void UnBlock(string playerId, string targetId) =>
        db.Execute("DELETE FROM blocks WHERE player_id = $1 AND target_id = $2", playerId, targetId);

    public bool HasBlocked(string playerId, string targetId) =>
        db.Exists("SELECT 1 FROM blocks WHERE player_id = $1 AND target_id = $2", playerId, targetId);

    public List<string> Blocked(string playerId, int page) =>
        Page("SELECT target_id FROM blocks WHERE player_id = $1 ORDER BY rowid LIMIT $2 OFFSET $3", playerId, page);

    private List<string> Page(string sql, string playerId, int page) =>
        db.Texts(sql, playerId, PageSize, Input.Offset(page, PageSize));
}
