namespace Tindaro.Engine;

/// <summary>A shader together with values for its parameters.</summary>
public sealed class Material(Shader shader) : ShaderValues
{
    public Material(string shaderName)
        : this(Shader.Find(shaderName))
    {
    }

    public Shader Shader { get; } = shader;

    /// <summary>Runs the shader over the target, with an optional main input.</summary>
    public void Render(Bitmap target, Bitmap? source = null)
    {
        var version = target.Version;
        Shader.Run(this, source, target);
        if (target.Version == version)
        {
            target.Apply();
        }
    }
}
