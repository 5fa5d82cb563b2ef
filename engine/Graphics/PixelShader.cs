/*
 * Compiles SkSL into a colour filter and draws pictures through it. The constructor also scans the
 * source text for uniforms, and that list drives both directions: SetDefaults writes starting
 * values into a new material, and CreateFilter reads the current ones back under the same names.
 * Run draws through such a filter onto a separate surface, then copies the result into the target.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>A shader in SkSL that maps each premultiplied colour to another: <c>half4 main(half4 color)</c>.</summary>
/// <remarks>
/// Its uniforms, of one to four numbers each, are the material's parameters and keywords. A comment after one gives the value that
/// a new material starts with: <c>uniform half4 _Tint; // = 1, 1, 1, 1</c>.
/// </remarks>
public sealed partial class PixelShader : Shader
{
    private readonly SKRuntimeEffect _effect;
    private readonly List<(string Name, int Size, Vector4 Default)> _parameters;

    public PixelShader(string source)
    {
        _effect = SKRuntimeEffect.CreateColorFilter(source, out var errors)
            ?? throw new FormatException($"The shader does not compile: {errors}");
        _parameters = [.. Uniform.Matches(source).Select(ReadParameter)];
    }

    /// <summary>
    /// A declaration must start its line and use single spaces; one that doesn't match gets no
    /// default and is not passed on by CreateFilter.
    /// </summary>
    [GeneratedRegex(
        @"^uniform (?:half|float)(?<size>[234])? (?<name>\w+);(?: // =(?: (?<default>[-\d.]+),?)+)?", RegexOptions.Multiline)]
    private static partial Regex Uniform { get; }

    internal SKColorFilter CreateFilter(Material material)
    {
        using var uniforms = new SKRuntimeEffectUniforms(_effect);
        var numbers = new float[4];
        foreach (var (name, size, _) in _parameters)
        {
            material.GetVector(name).CopyTo(numbers);
            // The value's length must fit the declared type: a lone float, or exactly size
            // numbers.
            uniforms[name] = size == 1 ? numbers[0] : numbers[..size];
        }

        return _effect.ToColorFilter(uniforms);
    }

    internal override void SetDefaults(Material material) =>
        _parameters.ForEach(parameter => material.SetVector(parameter.Name, parameter.Default));

    protected internal override void Run(Material material, Bitmap? source, Bitmap target)
    {
        using var surface = SKSurface.Create(new SKImageInfo(target.Width, target.Height));
        using var filter = CreateFilter(material);
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.DrawImage((source ?? target).Rasterize(target.Width, target.Height), 0, 0, SKSamplingOptions.Default, paint);
        using var shaded = surface.Snapshot();
        // CopyFrom also applies the change, which raises the target's version, so Material.Render
        // does not apply it again.
        target.CopyFrom(Bitmap.From(shaded));
    }

    private static (string Name, int Size, Vector4 Default) ReadParameter(Match uniform)
    {
        var given = uniform.Groups["default"].Captures.Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture));
        // Zeros fill what is missing, and Vector4 takes the first four: "= 1, 0.5" gives (1, 0.5,
        // 0, 0).
        float[] padded = [.. given, 0, 0, 0, 0];
        var size = uniform.Groups["size"] is { Success: true } digit ? digit.Value[0] - '0' : 1;
        return (uniform.Groups["name"].Value, size, new Vector4(padded));
    }
}
