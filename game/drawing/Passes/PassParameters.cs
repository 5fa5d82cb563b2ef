namespace Tindaro.Game;

/// <summary>The names of the drawing shaders' parameters.</summary>
public static class PassParameters
{
    public const string Brush = "_Brush";
    public const string LastBrush = "_LastBrush";
    public const string SubTex = "_SubTex";
    public const string Size = "_Size";
    public const string Coordinate = "_Coordinate";
    public const string Color = "_Color";
    public const string Copy = "_Copy";
    public const string Pos = "_Pos";

    /// <summary>A rectangle of pixels: left, bottom, width and height.</summary>
    public const string Area = "_Area";
}
