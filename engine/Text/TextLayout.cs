using System.Text;
using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>A character in a <see cref="TextLayout"/>: its UTF-16 index and its cell, from the top left corner of the room.</summary>
public readonly record struct PlacedCharacter(int Index, Rune Character, int Line, float Left, float Top, float Width)
{
    public float Right => Left + Width;

    internal Glyph? Glyph { get; init; }

    /// <summary>Whether it belongs to the same character as a reader sees it as the one before, as a skin tone does to a face.</summary>
    internal bool Joins { get; init; }
}

/// <summary>A text broken into lines and placed in a room of a given size.</summary>
public sealed class TextLayout
{
    private const string NeverFirst = "，。！？、；：）】》」』”’…,.!?;:)]%";
    private const string NeverLast = "（【《「『“‘([";
    private const float Slack = 0.01f;

    private static readonly Rune s_ellipsis = new('…');

    private readonly List<PlacedCharacter> _characters = [];
    private SKTextBlob? _blob;

    public TextLayout(string text, TextStyle style, Vector2 room, int maxLines, Vector2 alignment)
    {
        (Style, Room) = (style, room);

        // The spare height of a line is not needed above the first and below the last one.
        var fitting = (int)Math.Clamp((room.Y + style.LineHeight - style.Size) / style.LineHeight, 1, 10_000);
        var lines = Break(text, maxLines > 0 ? Math.Min(maxLines, fitting) : fitting);
        Height = lines.Count * style.LineHeight;
        var top = alignment.Y >= 1 ? 0 : (room.Y - Height) * (1 - alignment.Y);
        foreach (var (number, line) in lines.Index())
        {
            var left = alignment.X <= 0 ? 0 : (room.X - line.Sum(cell => cell.Width)) * alignment.X;
            foreach (var cell in line)
            {
                _characters.Add(cell with { Line = number, Left = left, Top = top + number * style.LineHeight });
                left += cell.Width;
            }
        }
    }

    public TextStyle Style { get; }

    public Vector2 Room { get; }

    public float Height { get; }

    /// <summary>Whether the end of the text gave way to an ellipsis.</summary>
    public bool IsCut { get; private set; }

    /// <summary>The characters that are shown, in order.</summary>
    public IReadOnlyList<PlacedCharacter> Characters => _characters;

    internal SKTextBlob? Blob => _blob ??= BuildBlob();

    private static bool CanBreakBetween(PlacedCharacter before, PlacedCharacter after) =>
        !after.Joins && CanBreakBetween(before.Character, after.Character);

    private static bool CanBreakBetween(Rune before, Rune after) =>
        !(IsWordPart(before) && IsWordPart(after)) && after.Value != ' '
        && !(after.IsBmp && NeverFirst.Contains((char)after.Value)) && !(before.IsBmp && NeverLast.Contains((char)before.Value));

    private static bool IsWordPart(Rune character) =>
        character.Value < 0x2E80 && (Rune.IsLetterOrDigit(character) || character.Value == '\'');

    private List<List<PlacedCharacter>> Break(string text, int maxLines)
    {
        List<List<PlacedCharacter>> lines = [[]];
        var width = 0f;
        foreach (var cell in new CharacterReader(text, Style))
        {
            var line = lines[^1];
            var character = cell.Character;
            var afterBreak = line.Count > 0 && line[^1].Character.Value == '\n';
            if (afterBreak || (line.Count > 0 && cell.Width > 0 && character.Value != ' ' && width + cell.Width > Room.X + Slack))
            {
                if (lines.Count == maxLines)
                {
                    EndInEllipsis(line, width, cell);
                    break;
                }

                var kept = afterBreak ? line.Count : LastBreak(line, cell);
                lines.Add(line[kept..]);
                line.RemoveRange(kept, line.Count - kept);
                width = lines[^1].Sum(carried => carried.Width);
            }

            lines[^1].Add(cell);
            width += cell.Width;
        }

        return lines;
    }

    /// <summary>Where a line that is too long is best broken: where a reader would, else between whole characters.</summary>
    private static int LastBreak(List<PlacedCharacter> line, PlacedCharacter next)
    {
        int? between = null;
        for (var i = line.Count; i > 0; i--)
        {
            var after = i == line.Count ? next : line[i];
            if (CanBreakBetween(line[i - 1], after))
            {
                return i;
            }

            between ??= after.Joins ? null : i;
        }

        return between ?? line.Count;
    }

    private void EndInEllipsis(List<PlacedCharacter> line, float width, PlacedCharacter next)
    {
        IsCut = true;
        var mark = Fonts.GlyphOf(s_ellipsis, Style.Bold, asEmoji: false);
        var ellipsis = line[^1] with { Character = s_ellipsis, Width = mark.Advance * Style.Size, Glyph = mark, Joins = false };

        // Nor does it take the place of part of a character, as of the second face in a family of three.
        var cut = next;
        while (line.Count > 0 && (width + ellipsis.Width > Room.X + Slack || cut.Joins))
        {
            cut = line[^1];
            width -= cut.Width;
            ellipsis = ellipsis with { Index = cut.Index };
            line.RemoveAt(line.Count - 1);
        }

        line.Add(ellipsis);
    }

    private SKTextBlob? BuildBlob()
    {
        using var builder = new SKTextBlobBuilder();
        var runs = _characters
            .Where(cell => cell.Glyph is not null)
            .Select(cell => (Glyph: cell.Glyph!, At: new SKPoint(cell.Left, cell.Top + Style.Baseline)))
            .GroupBy(placed => placed.Glyph.Typeface);
        foreach (var run in runs)
        {
            using var font = Fonts.Create(run.Key, Style.Size);
            builder.AddPositionedRun([.. run.Select(placed => placed.Glyph.Id)], font, [.. run.Select(placed => placed.At)]);
        }

        return builder.Build();
    }
}
