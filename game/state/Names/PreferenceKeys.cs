/*
 * Changing a key here leaves any value stored under the old one unread.
 */
namespace Tindaro.Game;

/// <summary>The keys of the game's preferences.</summary>
public static class PreferenceKeys
{
    public const string Privacy = "privacy";
    public const string GuestId = "GID";
    public const string NoticeId = "noticeId";
    public const string UserLikeNum = "UserLikeNum";
    public const string ClearDay = "ClearDay";

    /// <summary>
    /// Each slot has its own key: slot 2 gives "LastColor2".
    /// </summary>
    public static string LastColor(int slot) => $"LastColor{slot}";
}
