using System.Globalization;

namespace Tindaro.Game;

/// <summary>How times, names and lengths are put for the player.</summary>
public static class Wording
{
    /// <summary>The local date and time of a record.</summary>
    public static string RecordTime(long timestamp) =>
        string.Format("{0:MM}月{0:dd}日  {0:HH}:{0:mm}", Clock.ToLocal(ToUtc(timestamp)));

    /// <summary>How long ago a record was made.</summary>
    /// <remarks>In whole seconds, as the stamps are, so that a record made a day ago to the second still counts in hours.</remarks>
    public static string Age(long timestamp) => TimeSpan.FromSeconds(XUtil.GetTimestamp() - Clamp(timestamp)) switch
    {
        { TotalMinutes: < 5 } => "刚刚",
        { TotalHours: < 1 } age => $"{(int)age.TotalMinutes}分钟之前",
        { TotalHours: <= 24 } age => $"{(int)age.TotalHours}小时之前",
        var age => $"{(int)age.TotalDays}天之前",
    };

    /// <summary>A name that fits a list row.</summary>
    public static string ShortName(string name) => Shorten(XCSExtension.Filter(name), 7, 6, "..");

    /// <summary>A line of a story that fits a list row.</summary>
    public static string ShortLine(string line)
    {
        const int Longest = 13;
        return Shorten(CountOf(line) > Longest ? XCSExtension.Filter(line) : line, Longest, Longest, "...");
    }

    /// <summary>How much of a field's limit its text takes up.</summary>
    public static string Counter(string text, int limit) => $"{text.Length}/{limit}";

    // Counted in characters as a reader sees them, so that no emoji is cut in two.
    private static int CountOf(string text) => StringInfo.ParseCombiningCharacters(text).Length;

    private static string Shorten(string text, int longest, int kept, string ellipsis)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        return starts.Length > longest ? text[..starts[kept]] + ellipsis : text;
    }

    // The stamp comes from the server, and a wild one must not overflow the calendar.
    private static DateTime ToUtc(long timestamp) => DateTime.UnixEpoch.AddSeconds(Clamp(timestamp));

    private static long Clamp(long timestamp) => Math.Clamp(timestamp, 0, uint.MaxValue);
}
