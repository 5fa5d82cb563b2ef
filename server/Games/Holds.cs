using Msg;

namespace Tindaro.Server;

/// <summary>Who holds the next turn of a game, and for how long; a player holds one turn at a time.</summary>
internal sealed class Holds(Database db, TimeProvider clock)
{
    /// <summary>Covers what the player's countdown does not: the replay, the dialogs and the video for extra time.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromMinutes(3);

    /// <summary>Gives the player the game's next turn, or a fresh clock for it.</summary>
    public void Grant(GameRow game, string playerId)
    {
        var time = game.Mode == EGameMode.GmStory ? Tables.StoryTurn : Tables.NormalTurn;
        var until = game.Mode == EGameMode.GmDrawMaster ? long.MaxValue : clock.Now() + (long)(time + Grace).TotalSeconds;
        db.Execute("UPDATE games SET holder_id = $2, held_until = $3 WHERE id = $1", game.Id, playerId, until);
    }

    /// <summary>Frees whatever the player holds; a game in which nobody has played yet goes with its hold.</summary>
    public void Release(string playerId, string exceptGameId = "")
    {
        db.Execute("DELETE FROM games WHERE holder_id = $1 AND id <> $2 AND round = 0", playerId, exceptGameId);
        db.Execute("UPDATE games SET holder_id = NULL, held_until = 0 WHERE holder_id = $1 AND id <> $2", playerId, exceptGameId);
    }

    public bool IsHeldBy(GameRow game, string playerId) => game.HolderAt(clock.Now()) == playerId;

    public void Decline(GameRow game, string playerId) =>
        db.Execute("INSERT OR IGNORE INTO declines VALUES ($1, $2)", game.Id, playerId);
}
