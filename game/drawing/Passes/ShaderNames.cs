/*
 * Holds the strings that select a shader when a Material is created; nameof makes each equal to
 * its constant's identifier, so renaming a constant also changes the string that lookups use.
 */
namespace Tindaro.Game;

/// <summary>The names under which the drawing shaders are registered.</summary>
public static class ShaderNames
{
    public const string HandWrite = nameof(HandWrite);
    public const string Line = nameof(Line);
    public const string Circle = nameof(Circle);
    public const string Rectangle = nameof(Rectangle);
    public const string Apply = nameof(Apply);
    public const string Clear = nameof(Clear);
    public const string Erosion = nameof(Erosion);
    public const string Fuse = nameof(Fuse);
    public const string Sync = nameof(Sync);
    public const string PaletteHue = nameof(PaletteHue);
    public const string PaletteSV = nameof(PaletteSV);
}
