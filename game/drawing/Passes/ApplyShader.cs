namespace Tindaro.Game;

/// <summary>Paints the stroke in progress into the picture and ends it; without one it changes nothing.</summary>
internal sealed class ApplyShader : Shader
{
    protected override void Run(Material material, Bitmap? source, Bitmap target) => target.Apply(StrokeLayer.Resolve(
        target, material.GetTexture(PassParameters.Copy)!, material.GetColor(PassParameters.Color).ToColor32()));
}
