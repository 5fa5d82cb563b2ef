/*
 * Serves what players do with a game besides taking turns: reviewing it, reading its counts and
 * comments, commenting, liking and collecting. Review has the most rules: it decides whether the
 * caller may look, takes an unfinished chain out of the caller's future matches, marks the game as
 * seen and builds the reply from its record. Where the game has to exist, GameStore.Get sees to it
 * by throwing for an unknown id. Collecting and its undoing both answer with a fresh count.
 */
using Msg;

namespace Tindaro.Server;

/// <summary>Watching a game: its review, bullet comments, likes and collecting.</summary>
internal sealed class WatchService(Database db, GameStore games, Holds holds, Players players, Relations relations) : IService
{
    private const int CommentLength = 100;
    private const int CommentsShown = 200;

    public void Map(Routes routes)
    {
        routes.Game<ReqReview>(Review);
        routes.Game<ReqGameMeta>(Meta);
        routes.Game<ReqBarrages>(Comments);
        routes.Game<ReqSendBarrage>(Comment);
        routes.Game<ReqLike>(Like);
        routes.Game<ReqUnLike>(UnLike);
        routes.Game<ReqCollect>(Collect);
        routes.Game<ReqUnCollect>(UnCollect);
    }

    private RespReview Review(Call call, ReqReview request)
    {
        var game = games.Get(request.GameId);
        if (game.Round == 0)
        {
            throw new Refusal(GameErrCode.GameDontReview, "这局游戏还没有内容可看");
        }

        // The review shows every word of a chain, which takes the fun out of a later turn in it.
        if (game is { Mode: EGameMode.GmNormal, IsOver: false } && !games.HasPlayed(game, call.PlayerId))
        {
            // The record contains the very word this player is about to guess, so the review has
            // to wait until the guess is in.
            if (game.WantsGuess && holds.IsHeldBy(game, call.PlayerId))
            {
                throw new Refusal(GameErrCode.GameDontReview, "猜完这一棒再来看吧");
            }

            // FindOpen no longer offers the chain to somebody who has declined it. A player who is
            // about to draw keeps the hold, because pushing a turn does not look at declines.
            holds.Decline(game, call.PlayerId);
        }

        // Marks the game as seen up to the round just loaded, which takes it off the unwatched
        // list until another turn is played.
        games.MarkSeen(game, call.PlayerId);
        var record = games.RecordOf(call, game);
        var playerIds = record.Datas.Select(turn => turn.User.UserId).ToList();
        // The real topic is sent here and not PublicTopic, as the record gives the words away in
        // any case.
        return new()
        {
            Record = record,
            Likes = { relations.LikesIn(game.Id) },
            SelfHasLike = { playerIds.Where(id => relations.HasLiked(call.PlayerId, id, game.Id)) },
            Blocks = { playerIds.Where(id => relations.HasBlocked(call.PlayerId, id)) },
            IsOver = game.IsOver,
            Mode = game.Mode,
            Topic = game.Topic,
        };
    }

    /// <summary>
    /// The initialisers run in order, so Get refuses an unknown game before the other two queries.
    /// </summary>
    private RespGameMeta Meta(Call call, ReqGameMeta request) => new()
    {
        CollectCount = Collectors(games.Get(request.GameId)),
        BarrageCount = db.Count("SELECT count(*) FROM comments WHERE game_id = $1", request.GameId),
        IsCollect = db.Exists("SELECT 1 FROM collections WHERE game_id = $1 AND player_id = $2", request.GameId, call.PlayerId),
    };

    private RespBarrages Comments(Call call, ReqBarrages request)
    {
        // Descending order with a limit picks the newest comments, and the reversal then puts them
        // oldest first: of 250 comments, numbers 51 to 250 are sent in that order. Authors whom
        // the caller has blocked are left out before the limit applies.
        var latest = db.Query(
            """
            SELECT id, content FROM comments
            WHERE game_id = $1 AND player_id NOT IN (SELECT target_id FROM blocks WHERE player_id = $2)
            ORDER BY id DESC LIMIT $3
            """,
            row => new Barrage { Id = row.GetString(0), Content = row.GetString(1) },
            games.Get(request.GameId).Id, call.PlayerId, CommentsShown);
        latest.Reverse();
        return new() { Datas = { latest } };
    }

    private RespSendBarrage Comment(Call call, ReqSendBarrage request)
    {
        var content = Input.PublicLine(request.Content, CommentLength);
        games.AddComment(games.Get(request.GameId), call.PlayerId, content);
        return new() { Content = content };
    }

    private RespLike Like(Call call, ReqLike request)
    {
        // Other refuses the caller's own id and ids that no player has.
        var targetId = players.Other(call, request.UserId);
        // A like with the InRoom id belongs to no stored game, so there is no game to look up;
        // otherwise the liked player must have a turn in it.
        if (request.GameId != Relations.InRoom && !games.HasPlayed(games.Get(request.GameId), targetId))
        {
            throw Refusal.BadInput("这位玩家没有参加这局游戏");
        }

        relations.Like(call.PlayerId, targetId, request.GameId);
        return new();
    }

    private RespUnLike UnLike(Call call, ReqUnLike request)
    {
        relations.UnLike(call.PlayerId, request.UserId, request.GameId);
        return new();
    }

    private RespCollect Collect(Call call, ReqCollect request)
    {
        var game = games.Get(request.GameId);
        // Collecting a game twice is no error; a conflicting row is skipped.
        db.Execute("INSERT OR IGNORE INTO collections VALUES ($1, $2)", game.Id, call.PlayerId);
        // Counted after the insert, so the number includes the caller.
        return new() { Count = Collectors(game) };
    }

    private RespUnCollect UnCollect(Call call, ReqUnCollect request)
    {
        var game = games.Get(request.GameId);
        // If the game was not collected, nothing is deleted and the count stays the same.
        db.Execute("DELETE FROM collections WHERE game_id = $1 AND player_id = $2", game.Id, call.PlayerId);
        return new() { Count = Collectors(game) };
    }

    private int Collectors(GameRow game) => db.Count("SELECT count(*) FROM collections WHERE game_id = $1", game.Id);
}
