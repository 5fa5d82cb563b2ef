using System.Globalization;

namespace Tindaro.Server;

/// <summary>Checks what players type and ask for; anything out of range is refused as bad input.</summary>
internal static class Input
{
    /// <summary>The longest guess, story line or comment.</summary>
    public const int LineLength = 60;

    private const int MaxPage = 100_000;
    private const int MaxListLength = 1000;

    /// <summary>One line of text, trimmed and with something to see in it.</summary>
    public static string Line(string text, int maxLength = LineLength) =>
        VisibleLine(text, maxLength) ?? throw Refusal.BadInput("内容不能为空");

    /// <summary>One line of text, trimmed, or null when there is nothing to see in it.</summary>
    public static string? VisibleLine(string text, int maxLength = LineLength)
    {
        var line = string.Concat(Bounded(text, maxLength).Select(letter => char.IsControl(letter) ? ' ' : letter)).Trim();
        return line.Any(IsVisible) ? line : null;
    }

    /// <summary>A line that other players will read, with any refused word starred out.</summary>
    public static string PublicLine(string text, int maxLength = LineLength) => BadWords.Mask(Line(text, maxLength));

    public static string Bounded(string text, int maxLength) =>
        text.Length <= maxLength ? text : throw Refusal.BadInput($"最多只能输入 {maxLength} 个字");

    /// <summary>The number of rows that come before a page.</summary>
    public static int Offset(int page, int pageSize) => page is >= 0 and <= MaxPage ? page * pageSize : throw Refusal.BadInput();

    public static IList<T> List<T>(IList<T> items) => items.Count <= MaxListLength ? items : throw Refusal.BadInput();

    public static T Defined<T>(T value)
        where T : struct, Enum => Enum.IsDefined(value) ? value : throw Refusal.BadInput();

    private static bool IsVisible(char letter) => !char.IsWhiteSpace(letter)
        && char.GetUnicodeCategory(letter) is not (UnicodeCategory.Format or UnicodeCategory.NonSpacingMark);
}
