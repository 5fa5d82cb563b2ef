namespace Tindaro.Game;

/// <summary>A straight line, pixel for pixel what the pen draws between the same points.</summary>
internal sealed class LineShader : OutlineShader
{
    protected override (Vector2 Start, Vector2 End, float Size) Read(Material material)
    {
        var brush = material.GetVector(PassParameters.Brush);
        return (material.GetVector(PassParameters.LastBrush).AsVector2(), brush.AsVector2(), brush.Z);
    }

    protected override Vector2[] Trace(Vector2 start, Vector2 end) => [start, end];
}
