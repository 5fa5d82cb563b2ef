using System.Globalization;
using System.Text;

namespace Tindaro.Engine;

/// <summary>A size and a weight, and the measures that follow from them.</summary>
public readonly record struct TextStyle(float Size, bool Bold)
{
    public float LineHeight => MathF.Round(Size * 1.4f);

    /// <summary>From the top of a line to its baseline, such that Chinese characters sit in the middle.</summary>
    internal float Baseline => LineHeight / 2 + Size * 0.38f;

    /// <summary>The width of the widest line.</summary>
    public float WidthOf(ReadOnlySpan<char> text)
    {
        float widest = 0, line = 0;
        foreach (var cell in new CharacterReader(text, this))
        {
            line = cell.Character.Value == '\n' ? 0 : line + cell.Width;
            widest = Math.Max(widest, line);
        }

        return widest;
    }

    /// <summary>Whether a character has no shape at all.</summary>
    internal static bool IsBlank(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format
        || character.Value is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;
}
