using System.Globalization;
using System.Text;

namespace Tindaro.Engine;

/// <summary>Reads a text as the cells of its characters, each with its shape and width, not yet placed.</summary>
/// <remarks>
/// What a reader sees as one character may be several: an emoji with its skin tone, say. The first of them takes the
/// shape that the font has for all of them, if it has one, and the others join it without a shape of their own.
/// </remarks>
internal ref struct CharacterReader(ReadOnlySpan<char> text, TextStyle style)
{
    private const int EmojiSelector = 0xFE0F;

    private readonly ReadOnlySpan<char> _text = text;
    private int _index;
    private int _wholeEnd;
    private int _shapedEnd;

    public PlacedCharacter Current { get; private set; }

    public readonly CharacterReader GetEnumerator() => this;

    public bool MoveNext()
    {
        if (_index >= _text.Length)
        {
            return false;
        }

        Rune.DecodeFromUtf16(_text[_index..], out var character, out var length);
        var joins = _index < _wholeEnd;
        var glyph = _index < _shapedEnd || TextStyle.IsBlank(character)
            ? null
            : Fonts.GlyphOf(character, style.Bold, asEmoji: _text[(_index + length)..] is [(char)EmojiSelector, ..]);
        if (!joins)
        {
            _wholeEnd = _index + (IsAlone(_text[_index..]) ? 1 : StringInfo.GetNextTextElementLength(_text[_index..]));
            if (_wholeEnd > _index + length && glyph is not null && Fonts.GlyphOf(_text[_index.._wholeEnd], glyph) is { } whole)
            {
                (glyph, _shapedEnd) = (whole, _wholeEnd);
            }
        }

        Current = new PlacedCharacter(_index, character, 0, 0, 0, glyph is null ? 0 : glyph.Advance * style.Size)
        {
            Glyph = glyph,
            Joins = joins,
        };
        _index += length;
        return true;
    }

    // Most of a text is such that its characters stand alone, and this is quicker to tell than where a character ends.
    private static bool IsAlone(ReadOnlySpan<char> text) => IsSimple(text[0]) && (text.Length == 1 || IsSimple(text[1]));

    private static bool IsSimple(char unit) => unit is < '\u0300' and not '\r' or >= '\u3400' and <= '\u9FFF' or >= '\uFF01' and <= '\uFF5E';
}
