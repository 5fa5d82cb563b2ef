using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>The system's Chinese font, and whichever other font has a character that it lacks.</summary>
public static class Fonts
{
    // Asked for by name, because "any font with this character" yields the Japanese forms.
    private static readonly string[] s_families =
    [
        "Noto Sans CJK SC", "Noto Sans SC", "Source Han Sans SC", "PingFang SC", "Microsoft YaHei UI", "Microsoft YaHei",
        "Hiragino Sans GB", "WenQuanYi Micro Hei", "WenQuanYi Zen Hei",
    ];

    private static readonly Lazy<SKTypeface?> s_regular = new(() => FindChinese(SKFontStyle.Normal));
    private static readonly Lazy<SKTypeface?> s_bold = new(() => FindChinese(SKFontStyle.Bold));
    private static readonly ConcurrentDictionary<(int Character, bool Bold), Glyph> s_glyphs = new();

    public static bool HasChinese => s_regular.Value is not null;

    internal static Glyph GlyphOf(Rune character, bool bold) => s_glyphs.GetOrAdd((character.Value, bold), static key =>
    {
        var typeface = (key.Bold ? s_bold : s_regular).Value ?? SKTypeface.Default;
        if (Lookup(typeface, key.Character) is { Id: not 0 } glyph)
        {
            return glyph;
        }

        return Lookup(SKFontManager.Default.MatchCharacter(key.Character) ?? typeface, key.Character);
    });

    internal static SKFont Create(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private static Glyph Lookup(SKTypeface typeface, int character)
    {
        const float MeasuredSize = 100;
        using var font = Create(typeface, MeasuredSize);
        var id = font.GetGlyph(character);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuredSize);
    }

    private static SKTypeface? FindChinese(SKFontStyle style) =>
        s_families.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(HasHan)
        ?? SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], '画');

    private static bool HasHan(SKTypeface? typeface) => typeface is not null && Lookup(typeface, '画').Id != 0;
}

/// <summary>A character's shape in some font, and its width at size 1.</summary>
internal sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance);
