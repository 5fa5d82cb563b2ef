/*
 * Keeps coins in the gold column of players, where spending is a check of the balance followed by
 * earning a negative amount.
 */
using Msg;

namespace Tindaro.Server;

/// <summary>The players' coins; each operation answers with the new balance.</summary>
internal sealed class Purse(Database db)
{
    public long Balance(string playerId) => db.Number("SELECT gold FROM players WHERE id = $1", playerId);

    public long Earn(string playerId, int coins) =>
        db.Number("UPDATE players SET gold = gold + $2 WHERE id = $1 RETURNING gold", playerId, coins);

    /// <summary>
    /// A price equal to the balance passes and leaves 0.
    /// </summary>
    public long Spend(string playerId, int coins) =>
        Balance(playerId) >= coins ? Earn(playerId, -coins) : throw new Refusal(GameErrCode.GoldNotEnough, "金币不足");
}
