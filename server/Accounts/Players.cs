/*
 * Keeps the players in the database and builds the UserInfo message that shows one of them. Both
 * Create overloads end in the same insert, and Search only finds ids and hands each to Get, which
 * reads the name, the avatar and the worn items. Other is a guard that returns the id it has
 * checked, so a caller can use it inline.
 */
using Msg;

namespace Tindaro.Server;

/// <summary>The players, as other players see them.</summary>
internal sealed class Players(Database db, TimeProvider clock)
{
    public const int StartingGold = 100;

    private const int MaxFound = 50;

    private static readonly string[] Moods = ["快乐", "好奇", "机灵", "勇敢", "悠闲", "认真", "害羞", "淘气", "温柔", "迷糊"];
    private static readonly string[] Animals = ["海豹", "松鼠", "企鹅", "水獭", "狐狸", "刺猬", "浣熊", "河马", "考拉", "鹦鹉"];

    /// <summary>
    /// The names run from local_0 to local_7, and a player can change only to an avatar in this
    /// list.
    /// </summary>
    public static IReadOnlyList<string> Avatars { get; } = [.. Enumerable.Range(0, 8).Select(number => $"local_{number}")];

    /// <summary>Adds a player with a made-up name and avatar.</summary>
    public string Create() => Create($"{Any(Moods)}{Any(Animals)}{Random.Shared.Next(10, 100)}", Any(Avatars));

    public string Create(string name, string avatar)
    {
        var id = Ids.New();
        db.Execute("INSERT INTO players VALUES ($1, $2, $3, $4)", id, name, avatar, StartingGold);
        return id;
    }

    public UserInfo Get(string id)
    {
        // Single throws when no row has this id, so an id from a request has to be checked before
        // it gets here.
        var user = db.Query(
            "SELECT name, avatar FROM players WHERE id = $1",
            row => new UserInfo { UserId = id, Name = row.GetString(0), AvatarUrl = row.GetString(1) },
            id).Single();
        // An item without an expiry stays worn; one that expires at exactly this moment no longer
        // counts.
        var worn = db.Query(
            "SELECT slot, key FROM dress_items WHERE player_id = $1 AND is_worn AND (expires_at IS NULL OR expires_at > $2)",
            row => (Slot: row.GetInt32(0), Key: row.GetString(1)),
            id, clock.Now());
        // The slot becomes the key, and ToDictionary throws if two worn items share a slot.
        user.UseItems.Add(worn.ToDictionary());
        return user;
    }

    /// <summary>Checks that an id from a request names a player other than the one who asks.</summary>
    public string Other(Call call, string id)
    {
        if (id == call.PlayerId)
        {
            throw Refusal.BadInput("不能对自己这样做");
        }

        return db.Exists("SELECT 1 FROM players WHERE id = $1", id) ? id : throw Refusal.BadInput("找不到这位玩家");
    }

    /// <summary>The other players whose name holds the text, closest match first.</summary>
    public IEnumerable<UserInfo> Search(string playerId, string text) => db.Texts(
        "SELECT id FROM players WHERE id <> $1 AND instr(lower(name), lower($2)) ORDER BY length(name), rowid LIMIT $3",
        playerId, text, MaxFound).Select(Get);

    public void Rename(string id, string name) => db.Execute("UPDATE players SET name = $2 WHERE id = $1", id, name);

    public void SetAvatar(string id, string avatar) => db.Execute("UPDATE players SET avatar = $2 WHERE id = $1", id, avatar);

    private static string Any(IReadOnlyList<string> choices) => choices[Random.Shared.Next(choices.Count)];
}
