/*
 * Answers the requests for lists of games. List turns the requested type into a SQL filter, an
 * order and a start time for likes, and Page puts them into one query and has GameStore summarise
 * each row. The collected games take the same path with a filter of their own. The SQL text is put
 * together from constants only; values that vary go in as arguments.
 */
using Msg;

namespace Tindaro.Server;

/// <summary>The paged lists of the lobby and the personal centre.</summary>
internal sealed class GameListService(GameStore games, TimeProvider clock) : IService
{
    private const int PageSize = 20;

    // In every piece: $1 is the player, $2 the mode, $3 the page size, $4 the offset and $5 the time from which likes count.
    private const string Played = "JOIN turns mine ON mine.game_id = g.id AND mine.player_id = $1 WHERE";
    private const string Collected = "JOIN collections c ON c.game_id = g.id WHERE c.player_id = $1";
    /// <summary>
    /// A turn remembers the round up to which its player has seen the game, so a game at round 4
    /// with seen_round 3 has news.
    /// </summary>
    private const string HasNews = "mine.seen_round < g.round";
    private const string Newest = "g.last_turn DESC";
    /// <summary>
    /// Games with equally many likes fall back to the newest turn first.
    /// </summary>
    private const string MostLiked = $"(SELECT count(*) FROM likes WHERE game_id = g.id AND given_at >= $5) DESC, {Newest}";
    private const string OnShow = $"WHERE g.is_over = 1 AND NOT {GameStore.HasBlockedPlayer}";
    /// <summary>
    /// The outer brackets matter: Page appends more AND conditions, which would otherwise bind to
    /// the second half of the OR alone.
    /// </summary>
    private const string ByFriends =
        "WHERE (g.author_id = $1 OR g.author_id IN (SELECT target_id FROM follows WHERE player_id = $1))";

    // The lobby opens on this list, so the samples keep a newcomer's first screen from being empty.
    private const string Unwatched = $"""
        JOIN (
            SELECT game_id, seen_round, 0 AS is_sample FROM turns WHERE player_id = $1
            UNION ALL
            SELECT game_id, 0, 1 FROM samples s
            WHERE NOT EXISTS (SELECT 1 FROM watched_samples WHERE game_id = s.game_id AND player_id = $1)
        ) mine ON mine.game_id = g.id
        WHERE {HasNews} AND NOT (mine.is_sample AND {GameStore.HasBlockedPlayer})
        """;

    public void Map(Routes routes)
    {
        routes.Game<ReqGames>(List);
        // Ordered by when the game was collected, latest first, and not by its last turn.
        routes.Game<ReqCollectGames>((call, request) =>
            new RespCollectGames { Datas = { Page(call, request.Mode, request.Page, Collected, "c.rowid DESC") } });
    }

    private RespGames List(Call call, ReqGames request)
    {
        // A start of 0 counts likes of any age, while HotDay and HotWeek move it to one or seven
        // days before now.
        var (filter, order, likesSince) = request.Type switch
        {
            EGameType.Comment => (Unwatched, $"mine.is_sample, {Newest}", 0),
            EGameType.Processing => ($"{Played} NOT g.is_over", Newest, 0),
            EGameType.Complete => ($"{Played} g.is_over", Newest, 0),
            EGameType.CommentAndComplete => ($"{Played} (g.is_over OR {HasNews})", Newest, 0),
            EGameType.Friend => (ByFriends, Newest, 0),
            EGameType.Recommend => (OnShow, Newest, 0),
            EGameType.Hot => (OnShow, MostLiked, 0),
            EGameType.HotDay => (OnShow, MostLiked, clock.Now() - UnixTime.Day),
            EGameType.HotWeek => (OnShow, MostLiked, clock.Now() - (7 * UnixTime.Day)),
            _ => throw Refusal.BadInput(),
        };
        return new() { Datas = { Page(call, request.Mode, request.Page, filter, order, likesSince) } };
    }

    private IEnumerable<GameInfo> Page(Call call, EGameMode mode, int page, string filter, string order, long likesSince = 0)
    {
        // A filter must already contain its WHERE, because the text goes on with AND. Games at
        // round 0 are left out, as they have no turn to show yet.
        var found = games.Select(
            $"{filter} AND g.mode = $2 AND g.round > 0 ORDER BY {order} LIMIT $3 OFFSET $4",
            call.PlayerId, (int)Input.Defined(mode), PageSize, Input.Offset(page, PageSize), likesSince);
        // Select is lazy, so the summaries, each with queries of its own, run only while the reply
        // is being filled.
        return found.Select(game => games.Summarise(call, game));
    }
}
