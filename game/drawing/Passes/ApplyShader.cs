namespace Tindaro.Game;

/// <summary>Paints the stroke in progress into the picture and ends it; without one it changes nothing.</summary>
/// <remarks>"_Area", when it is set, tells where the stroke can be, so that the rest of the picture need not be searched.</remarks>
internal sealed class ApplyShader : Shader
{
    protected override void Run(Material material, Bitmap? source, Bitmap target)
    {
        var area = material.GetVector(PassParameters.Area);
        PixelArea? within = area is { Z: > 0, W: > 0 } ? new PixelArea((int)area.X, (int)area.Y, (int)area.Z, (int)area.W) : null;
        target.Apply(StrokeLayer.Resolve(
            target, material.GetTexture(PassParameters.Copy)!, material.GetColor(PassParameters.Color).ToColor32(), within));
    }
}
