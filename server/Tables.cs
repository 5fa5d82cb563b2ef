/*
 * Parses the embedded JSON tables once, when the type is initialized, and offers their settings as
 * typed values. A missing key or a number that does not fit an int throws there, so it reaches the
 * first user of the class as a TypeInitializationException.
 */
using System.Text.Json;

namespace Tindaro.Server;

/// <summary>The settings that the server shares with the client, read from the very same table sources.</summary>
public static class Tables
{
    /// <summary>
    /// Has to stay above the properties: static initializers run in textual order, and Global reads
    /// this element.
    /// </summary>
    private static readonly JsonElement Globals = Load("globals");

    public static int NormalPlayers { get; } = Global("mode1_player");

    public static int StoryPlayers { get; } = Global("mode2_player");

    public static int RoomSeats { get; } = Global("pk_table_number");

    public static int ExtraTimePrice { get; } = Global("delay_cost_gold");

    public static TimeSpan NormalTurn { get; } = TimeSpan.FromSeconds(Global("mode1_time"));

    public static TimeSpan StoryTurn { get; } = TimeSpan.FromSeconds(Global("mode2_time"));

    public static TimeSpan RoomTurn { get; } = TimeSpan.FromSeconds(Global("mode3_time"));

    public static TimeSpan RoomBreak { get; } = TimeSpan.FromSeconds(Global("the_time_cd"));

    internal static int ResourceVersion { get; } = Global("RES_VERSION");

    /// <summary>
    /// ToDictionary throws on a repeated key, so no two rows of the shop may share one.
    /// </summary>
    internal static Dictionary<string, DressItem> DressItems { get; } = Load("shop").GetProperty("datas").EnumerateArray()
        .Select(row => new DressItem(
            row.GetProperty("key").GetString()!,
            row.GetProperty("shop_type").GetInt32(),
            row.GetProperty("duration_times").GetInt32()))
        .ToDictionary(item => item.Key);

    private static int Global(string name) => Globals.GetProperty(name).GetInt32();

    private static JsonElement Load(string table) => JsonElement.Parse(Embedded.Text($"tables/{table}.json"));
}
