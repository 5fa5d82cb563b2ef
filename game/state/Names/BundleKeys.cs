/*
 * Shared names by which the code that opens a screen and the screen itself find the same value.
 * The first nine texts begin in lower case, the rest with a capital, so use the constants rather
 * than retyping them.
 */
namespace Tindaro.Game;

/// <summary>The keys under which screens are handed their values.</summary>
public static class BundleKeys
{
    public const string Word = "word";
    public const string IsOld = "isOld";
    public const string Title = "title";
    public const string Time = "time";
    public const string Type = "type";
    public const string Id = "id";
    public const string IsForce = "isForce";
    public const string Content = "content";
    public const string Url = "url";
    public const string ShareUrl = "ShareUrl";
    public const string ShareType = "ShareType";
    public const string Count = "Count";
    public const string GameId = "GameId";
    public const string UserInfo = "UserInfo";
    public const string RectTransform = "RectTransform";
}
