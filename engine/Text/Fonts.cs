using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>The system's Chinese and colour emoji fonts, and whichever other font has a character that they lack.</summary>
public static class Fonts
{
    // Asked for by name, because "any font with this character" yields the Japanese forms.
    private static readonly string[] s_families =
    [
        "Noto Sans CJK SC", "Noto Sans SC", "Source Han Sans SC", "PingFang SC", "Microsoft YaHei UI", "Microsoft YaHei",
        "Hiragino Sans GB", "WenQuanYi Micro Hei", "WenQuanYi Zen Hei",
    ];

    // By name too, because the first font that has a smiley may have it only in black and white.
    private static readonly string[] s_emojiFamilies =
        ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji", "Twemoji", "JoyPixels", "EmojiOne Color"];

    private static readonly Lazy<SKTypeface?> s_regular = new(() => FindChinese(SKFontStyle.Normal));
    private static readonly Lazy<SKTypeface?> s_bold = new(() => FindChinese(SKFontStyle.Bold));
    private static readonly Lazy<SKTypeface?> s_emoji = new(() =>
        s_emojiFamilies.Select(family => SKFontManager.Default.MatchFamily(family)).FirstOrDefault(font => Has(font, 0x1F600)));

    private static readonly Lazy<HarfBuzzSharp.Font?> s_emojiShaper = new(() => s_emoji.Value is { } emoji ? Shaper(emoji) : null);
    private static readonly ConcurrentDictionary<(int Character, bool Bold, bool AsEmoji), Glyph> s_glyphs = new();
    private static readonly ConcurrentDictionary<string, Glyph?> s_sequences = new();

    public static bool HasChinese => s_regular.Value is not null;

    /// <summary>
    /// The shape of a character: from the Chinese font, else the emoji font, else any font that has it; a variation
    /// selector that asks for an emoji puts the emoji font first. A character that no font has gets the Chinese font's
    /// mark for a missing one, so that it looks the same wherever it is shown.
    /// </summary>
    internal static Glyph GlyphOf(Rune character, bool bold, bool asEmoji) =>
        s_glyphs.GetOrAdd((character.Value, bold, asEmoji), static key =>
        {
            var text = (key.Bold ? s_bold : s_regular).Value ?? SKTypeface.Default;
            var (first, second) = key.AsEmoji ? (s_emoji.Value, text) : (text, s_emoji.Value);
            return Find(first, key.Character) ?? Find(second, key.Character)
                ?? Find(SKFontManager.Default.MatchCharacter(key.Character), key.Character) ?? Measure(text, 0);
        });

    /// <summary>The one shape that the emoji font has for a sequence, such as a face and its skin tone; none if it has several.</summary>
    internal static Glyph? GlyphOf(ReadOnlySpan<char> sequence, Glyph first)
    {
        // No emoji is as long, and what peers send must not fill the memory.
        const int Longest = 32;
        const int MostRemembered = 1000;
        if (first.Typeface != s_emoji.Value || sequence.Length > Longest || s_emojiShaper.Value is not { } shaper)
        {
            return null;
        }

        if (s_sequences.Count >= MostRemembered)
        {
            s_sequences.Clear();
        }

        return s_sequences.GetOrAdd(sequence.ToString(), static (text, shaper) =>
        {
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(text);
            buffer.GuessSegmentProperties();
            shaper.Shape(buffer);
            return buffer.GlyphInfos is [{ Codepoint: not 0 and var id }] ? Measure(s_emoji.Value!, (ushort)id) : null;
        }, shaper);
    }

    internal static SKFont Create(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private static Glyph? Find(SKTypeface? typeface, int character)
    {
        if (typeface is null)
        {
            return null;
        }

        using var font = Create(typeface, 1);
        return font.GetGlyph(character) is not 0 and var id ? Measure(typeface, id) : null;
    }

    private static Glyph Measure(SKTypeface typeface, ushort id)
    {
        const float MeasuredSize = 100;
        using var font = Create(typeface, MeasuredSize);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuredSize);
    }

    private static SKTypeface? FindChinese(SKFontStyle style) =>
        s_families.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(font => Has(font, '画'))
        ?? SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], '画');

    // Reads only the tables that shaping needs, and not the pictures, which take most of an emoji font's size.
    private static HarfBuzzSharp.Font Shaper(SKTypeface typeface)
    {
        var face = new Face((_, tag) =>
        {
            var size = typeface.GetTableSize(tag);
            var data = Marshal.AllocCoTaskMem(size);
            if (size > 0 && typeface.TryGetTableData(tag, 0, size, data))
            {
                return new Blob(data, size, MemoryMode.ReadOnly, () => Marshal.FreeCoTaskMem(data));
            }

            Marshal.FreeCoTaskMem(data);
            return null!;
        });
        return new HarfBuzzSharp.Font(face);
    }

    private static bool Has(SKTypeface? typeface, int character) => Find(typeface, character) is not null;
}

/// <summary>A character's shape in some font, and its width at size 1.</summary>
internal sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance);
