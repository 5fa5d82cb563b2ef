/*
 * Holds one current settings object, which Load reads from JSON and publishes through Instance,
 * and a set of actions that turn its values into notices. An action builds one room message from
 * the settings and passes it to FakeNotice.Send. Those that name a player by index look them up in
 * the realtime model's roommate list, so the room must be filled first.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tindaro.Game;

/// <summary>The developer's settings: the mock switch, and actions that fake the live room's notices.</summary>
/// <remarks>The game loads none, so its requests always go to the servers; a test or a debugger calls <see cref="Load"/>.</remarks>
public sealed class ConfigSO
{
    private static readonly AppLocal<ConfigSO?> s_instance = new();

    public static ConfigSO? Instance => s_instance.Value;

    /// <summary>
    /// False while Instance is null, so callers need no check of their own.
    /// </summary>
    public static bool IsMocking => Instance is { IsMock: true };

    /// <summary>While this is on, commands answer themselves instead of sending.</summary>
    public bool IsMock { get; set; }

    public int Pattern { get; set; }

    public PlatformEnv Server { get; set; }

    public List<string> AccountList { get; set; } = [];

    public int Index { get; set; }

    public bool IsOpenGameId { get; set; }

    public string GameId { get; set; } = "";

    public string PlayerJoinPlayerName { get; set; } = "";

    public string PlayerJoinPlayerId { get; set; } = "";

    public bool PlayerJoinIsBlock { get; set; }

    public bool PlayerJoinIsLike { get; set; }

    public int PlayerJoinScore { get; set; }

    public int PlayerLeavePlayerIndex { get; set; }

    /// <summary>
    /// Scores by position in the roommate list: the first entry is for the first roommate.
    /// </summary>
    public List<int> UpdateScoreScoreList { get; set; } = [];

    public List<string> BeginDrawOnMasterWordList { get; set; } = [];

    public int BeginDrawOnMateIndex { get; set; }

    public string GuestWord_Content { get; set; } = "";

    public int GuestWord_Index { get; set; }

    public int SendDrawItem_Index { get; set; }

    public int EndDrawWinIndex { get; set; }

    public BattleDrawEndType EndDrawEndType { get; set; }

    /// <summary>Makes the values the current <see cref="Instance"/>, with the mock switch off whatever they say.</summary>
    public static ConfigSO Load(string json = "{}")
    {
        // Lets enum settings such as Server be written by name; numbers are accepted as well.
        var options = new JsonSerializerOptions { Converters = { new JsonStringEnumConverter() } };
        // The JSON literal null yields no object and falls back to the defaults. Malformed text
        // throws here, which leaves the current Instance as it was.
        var config = JsonSerializer.Deserialize<ConfigSO>(json, options) ?? new ConfigSO();
        config.IsMock = false;
        return s_instance.Value = config;
    }

    /// <summary>
    /// Adds to the list in memory only, and leaves Index alone.
    /// </summary>
    public void CreateNewAccount() => AccountList.Add(XUtil.GetRandomID());

    /// <summary>
    /// The id and name come from the settings, so the player need not be in the roommate list.
    /// </summary>
    public void PlayerJoin()
    {
        var member = FakeNotice.Member(PlayerJoinPlayerId, PlayerJoinPlayerName, PlayerJoinScore);
        (member.IsBlock, member.IsLike) = (PlayerJoinIsBlock, PlayerJoinIsLike);
        FakeNotice.Send(ESCRoomMsg.ScUserJoin, new SCUserJoin { User = member });
    }

    public void PlayerLeave() =>
        FakeNotice.Send(ESCRoomMsg.ScUserLeave, new SCUserLeave { UserId = Roommate(PlayerLeavePlayerIndex) });

    public void UpdateScore()
    {
        var notice = new SCUpdateScore();
        // Scores of 5, 0 and 8 go to the first three roommates in that order. With more scores
        // than roommates the lookup throws, and no notice is sent.
        foreach (var (i, score) in UpdateScoreScoreList.Index())
        {
            notice.PlayerScore[Roommate(i)] = score;
        }

        FakeNotice.Send(ESCRoomMsg.ScUpdateScore, notice);
    }

    public void BeginDrawOnMaster()
    {
        // A word's position serves as its id, so "cat" and "dog" get the ids "0" and "1".
        var words = BeginDrawOnMasterWordList
            .Select((word, i) => new Word { Id = i.ToString(CultureInfo.InvariantCulture), Word_ = word });
        // The inner braces add the words to the message's own collection instead of assigning a
        // new one.
        FakeNotice.Send(ESCRoomMsg.ScBeginDrawOnMaster, new SCBeginDrawOnMaster { Words = { words } });
    }

    public void BeginDrawOnMate() =>
        FakeNotice.Send(ESCRoomMsg.ScBeginDrawOnMate, new SCBeginDrawOnMate { UserId = Roommate(BeginDrawOnMateIndex) });

    public void MasterSelectWordOver() => FakeNotice.Send(ESCRoomMsg.ScMasterSelectWordOver, new SCMasterSelectWordOver());

    /// <summary>
    /// Sends a single entry of the sample drawing; an index outside its Datas throws.
    /// </summary>
    public void SendDrawItem() =>
        FakeNotice.Send(ESCRoomMsg.ScMasterDraw, new SCMasterDraw { Draws = { FakeNotice.Drawing().Datas[SendDrawItem_Index] } });

    public void GuestWord() => FakeNotice.Send(
        ESCRoomMsg.ScMateGuestWord, new SCMateGuestWord { UserId = Roommate(GuestWord_Index), Word = GuestWord_Content });

    public void EndDraw() =>
        FakeNotice.Send(ESCRoomMsg.ScEndDraw, new SCEndDraw { WinUserId = Roommate(EndDrawWinIndex), Type = EndDrawEndType });

    /// <summary>
    /// An index outside the list throws, so an action that uses it fails before sending anything.
    /// </summary>
    private static string Roommate(int index) => XGame.RealtimeModel.RoommateList[index].User.UserId;
}
