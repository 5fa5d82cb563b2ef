namespace Tindaro.Engine;

/// <summary>Where and how a graphic appears on the screen, once its ancestors have had their say.</summary>
internal readonly record struct Placement(Matrix3x2 Matrix, Rect Rect, float Opacity, Clip? Clip);

/// <summary>A mask's rounded rectangle on the screen, inside those of the masks above it.</summary>
internal sealed record Clip(Matrix3x2 Matrix, Rect Rect, float Radius, Clip? Outer)
{
    /// <summary>What is left when only the outermost so many masks count.</summary>
    public Clip? Outermost(int count) => Depth <= count ? this : Outer?.Outermost(count);

    private int Depth => 1 + (Outer?.Depth ?? 0);
}
