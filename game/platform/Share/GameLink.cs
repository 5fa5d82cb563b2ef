using System.Text.RegularExpressions;

namespace Tindaro.Game;

/// <summary>The text that carries a game from one player to another: a mark, then the game id and the share type in brackets.</summary>
public static partial class GameLink
{
    public const string Mark = "【Tindaro】";
    public const int MaxLength = 500;

    [GeneratedRegex(@"\[(.+?)]")]
    private static partial Regex Bracketed { get; }

    public static string Write(string gameId, ShareType type) => Texts.Get("share_link", gameId, type.ToString());

    /// <summary>The link's two parts as they stand, under "GameId" and "ShareType"; null when the text is no link.</summary>
    public static Dictionary<string, string>? Read(string text) =>
        text.Contains(Mark) && Bracketed.Matches(text) is [var id, var type, ..]
            ? new() { [BundleKeys.GameId] = id.Groups[1].Value, [BundleKeys.ShareType] = type.Groups[1].Value }
            : null;
}
