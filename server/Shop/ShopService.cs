/*
 * Answers the shop's requests by setting fixed offers (CoinOffers, Tables.DressItems and
 * Vocabulary.Cards) against what the database holds for the calling player. The tables store keys,
 * times and flags, so names and prices are looked up in the offers on each request. Coins come in
 * through ClaimCoins and go out through BuyCard, while dress items are handed out without touching
 * the purse. Refusals are thrown, sometimes after a write, so a handler has to run inside a
 * transaction of Database, which then rolls back.
 */
using Msg;

namespace Tindaro.Server;

/// <summary>The shop and what a player holds from it: coins, dress items and word cards.</summary>
internal sealed class ShopService(Database db, Purse purse, Relations relations, TimeProvider clock) : IService
{
    /// <summary>
    /// What the client is told for an item without an end; the table stores null instead.
    /// </summary>
    private const int Forever = -1;

    /// <summary>
    /// An ordered dictionary, since Offers lists the entries in this order.
    /// </summary>
    private static readonly OrderedDictionary<string, int> CoinOffers = new()
    {
        ["coins_small"] = 50,
        ["coins_medium"] = 100,
        ["coins_large"] = 150,
    };

    public void Map(Routes routes)
    {
        routes.Game<ReqUserInfo>(Holdings);
        routes.Game<ReqShops>(Offers);
        routes.Game<ReqWatchAdGold>(ClaimCoins);
        routes.Game<ReqBuyShop>(ObtainItem);
        routes.Game<ReqUseItem>(Wear);
        routes.Game<ReqCancelItem>(TakeOff);
        routes.Game<ReqBuyWordCard>(BuyCard);
        routes.Game<ReqUseWordCard>((call, request) => SwitchCard(call, request.Key, inUse: true, new RespUseWordCard()));
        routes.Game<ReqCancelWordCard>((call, request) => SwitchCard(call, request.Key, inUse: false, new RespCancelWordCard()));
    }

    private RespUserInfo Holdings(Call call, ReqUserInfo request)
    {
        // The cards held, each with its in_use flag. OwnCards walks the vocabulary and so comes in
        // its order, without any held key that it lacks; CardKeys comes straight from the table.
        var cards = db.Query(
            "SELECT key, in_use FROM word_cards WHERE player_id = $1",
            row => (Key: row.GetString(0), InUse: row.GetBoolean(1)),
            call.PlayerId).ToDictionary();
        return new()
        {
            LikeCount = relations.LikeCount(call.PlayerId),
            Gold = purse.Balance(call.PlayerId),
            Shops = { HeldItems(call) },
            OwnCards = { Vocabulary.Cards.Where(card => cards.ContainsKey(card.Key)).Select(card => card.ToMessage()) },
            CardKeys = { cards.Where(card => card.Value).Select(card => card.Key) },
        };
    }

    private RespShops Offers(Call call, ReqShops request) => new()
    {
        ShopGolds =
        {
            CoinOffers.Select(offer =>
                new ShopGold { Key = offer.Key, Gold = offer.Value, Timestamp = LastClaim(call, offer.Key) }),
        },
        Cards = { Vocabulary.Cards.Select(card => card.ToMessage()) },
    };

    private RespWatchAdGold ClaimCoins(Call call, ReqWatchAdGold request)
    {
        var coins = CoinOffers.TryGetValue(request.Key, out var offered) ? offered : throw NotOnSale();
        // Both times are cut down to whole days since the epoch, so a claim late in one day allows
        // the next as soon as the day number changes, not a full day later. A player who never
        // claimed has time 0.
        if (LastClaim(call, request.Key) / UnixTime.Day == clock.Now() / UnixTime.Day)
        {
            throw new Refusal(GameErrCode.GiftDuplicate, "今天已经领过了，明天再来吧");
        }

        db.Execute("INSERT OR REPLACE INTO coin_claims VALUES ($1, $2, $3)", call.PlayerId, request.Key, clock.Now());
        return new() { Gold = purse.Earn(call.PlayerId, coins) };
    }

    private RespBuyShop ObtainItem(Call call, ReqBuyShop request)
    {
        // Obtaining an item again restarts its time from now: with 100 seconds left of 3600, it
        // gets 3600, not 3700. In the update, expires_at on the right is still the old value, and
        // coalesce turns the null of an endless item into 1, so that it stays worn.
        var item = Item(request.Key);
        long? expiresAt = item.Seconds < 0 ? null : clock.Now() + item.Seconds;

        // An item that ran out while worn comes back taken off, as the player last saw it.
        db.Execute(
            """
            INSERT INTO dress_items VALUES ($1, $2, $3, $4, 0)
            ON CONFLICT DO UPDATE SET expires_at = $4, is_worn = is_worn AND coalesce(expires_at > $5, 1)
            """,
            call.PlayerId, item.Key, item.Slot, expiresAt, clock.Now());
        return new() { Shop = new Shop { Key = item.Key, ExpireTimestamp = (int)(expiresAt ?? Forever) } };
    }

    private RespUseItem Wear(Call call, ReqUseItem request)
    {
        var item = Item(request.Key);
        // The row of an expired item stays in the table, so its presence alone does not prove that
        // the player may wear it.
        if (!HeldItems(call).Any(held => held.Key == item.Key))
        {
            throw new Refusal(GameErrCode.ItemDontOwn, "你还没有这件装扮，或者它已经过期了");
        }

        // One statement puts this item on and takes off the others in its slot, so a slot never
        // ends up with two.
        db.Execute(
            "UPDATE dress_items SET is_worn = (key = $2) WHERE player_id = $1 AND slot = $3",
            call.PlayerId, item.Key, item.Slot);
        return new();
    }

    private RespCancelItem TakeOff(Call call, ReqCancelItem request)
    {
        // Taking off an item that is not held changes no row and succeeds all the same.
        db.Execute("UPDATE dress_items SET is_worn = 0 WHERE player_id = $1 AND key = $2", call.PlayerId, Item(request.Key).Key);
        return new();
    }

    private RespBuyWordCard BuyCard(Call call, ReqBuyWordCard request)
    {
        var card = Vocabulary.Cards.FirstOrDefault(card => card.Key == request.Key) ?? throw NotOnSale();
        // The insert doubles as the test for ownership, as an ignored duplicate changes 0 rows. It
        // comes before the payment, so when Spend refuses, only the rollback takes the card away
        // again.
        return db.Execute("INSERT OR IGNORE INTO word_cards VALUES ($1, $2, 0)", call.PlayerId, card.Key) > 0
            ? new() { Gold = purse.Spend(call.PlayerId, card.Price) }
            : throw new Refusal(ErrCode.InvalidOperation, "你已经有这张词卡了");
    }

    /// <summary>
    /// SQLite counts the rows matched, not those whose value differs, so switching on a card
    /// already in use succeeds and 0 means that the card is not held.
    /// </summary>
    private T SwitchCard<T>(Call call, string key, bool inUse, T answer) =>
        db.Execute("UPDATE word_cards SET in_use = $3 WHERE player_id = $1 AND key = $2", call.PlayerId, key, inUse) > 0
            ? answer
            : throw new Refusal(GameErrCode.ItemDontOwn, "你还没有这张词卡");

    /// <summary>
    /// An item whose end equals the current second has already expired.
    /// </summary>
    private List<Shop> HeldItems(Call call) => db.Query(
        "SELECT key, coalesce(expires_at, $3) FROM dress_items WHERE player_id = $1 AND (expires_at IS NULL OR expires_at > $2)",
        row => new Shop { Key = row.GetString(0), ExpireTimestamp = (int)row.GetInt64(1) },
        call.PlayerId, clock.Now(), Forever);

    private int LastClaim(Call call, string key) =>
        (int)db.Number("SELECT claimed_at FROM coin_claims WHERE player_id = $1 AND key = $2", call.PlayerId, key);

    private static DressItem Item(string key) => Tables.DressItems.GetValueOrDefault(key) ?? throw NotOnSale();

    private static Refusal NotOnSale() => Refusal.BadInput("商店里没有这件东西");
}
