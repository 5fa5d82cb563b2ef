namespace Tindaro.Game;

/// <summary>Adds a segment of even width to the stroke in progress.</summary>
internal sealed class HandWriteShader : Shader
{
    protected override void Run(Material material, Bitmap? source, Bitmap target)
    {
        var (from, to) = (material.GetVector(PassParameters.LastBrush), material.GetVector(PassParameters.Brush));
        var below = material.GetTexture(PassParameters.SubTex)!;
        target.Apply(StrokeLayer.AddSegment(target, below, from.AsVector2(), to.AsVector2(), to.Z));
    }
}
