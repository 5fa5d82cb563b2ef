namespace Tindaro.Game;

/// <summary>Leaves an empty white canvas.</summary>
internal sealed class ClearShader : Shader
{
    protected override void Run(Material material, Bitmap? source, Bitmap target) => target.Fill(Color.White.ToColor32());
}
