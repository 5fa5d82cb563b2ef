using System.Globalization;
using System.Text;

namespace Tindaro.Engine;

/// <summary>A text with a caret and a selection, edited in whole characters as a reader sees them.</summary>
internal sealed class TextBuffer
{
    private int _selectionAnchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, _selectionAnchor);

    public int SelectionEnd => Math.Max(Caret, _selectionAnchor);

    public bool HasSelection => Caret != _selectionAnchor;

    public string Selected => Text[SelectionStart..SelectionEnd];

    public int BeforeCaret => Boundaries(Text).LastOrDefault(boundary => boundary < Caret);

    public int AfterCaret => Boundaries(Text).FirstOrDefault(boundary => boundary > Caret, Text.Length);

    /// <summary>The longest start of the text that has at most so many UTF-16 units and splits no character.</summary>
    public static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..Boundaries(text).LastOrDefault(boundary => boundary <= length)];

    /// <summary>Replaces the text; the caret keeps its distance from the end, as it would when a filter removes what was typed.</summary>
    public void Reset(string text)
    {
        var fromEnd = Text.Length - Caret;
        Text = text;
        MoveTo(text.Length - fromEnd, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = Cut(Text, Math.Max(0, index)).Length;
        _selectionAnchor = select ? _selectionAnchor : Caret;
    }

    public void SelectAll() => (_selectionAnchor, Caret) = (0, Text.Length);

    /// <summary>Puts as much of the text in place of the selection as the limit leaves room for.</summary>
    public void Insert(string text, int limit)
    {
        var start = SelectionStart;
        var rest = Text.Remove(start, SelectionEnd - start);
        var whole = string.Concat(text.EnumerateRunes().Where(character => character != Rune.ReplacementChar));
        var inserted = Cut(whole, Math.Max(0, limit - rest.Length));
        Text = rest.Insert(start, inserted);
        Caret = _selectionAnchor = start + inserted.Length;
    }

    private static int[] Boundaries(string text) => [.. StringInfo.ParseCombiningCharacters(text), text.Length];
}
