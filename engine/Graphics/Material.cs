namespace Tindaro.Engine;

/// <summary>A shader together with values for its parameters.</summary>
public sealed class Material : ShaderValues
{
    private static readonly AppLocal<Material> s_default = new(() => new Material(Shader.Plain));

    private readonly Dictionary<Stencil, Material> _variants = [];

    public Material(Shader shader)
    {
        Shader = shader;
        shader.SetDefaults(this);
    }

    public Material(string shaderName)
        : this(Shader.Find(shaderName))
    {
    }

    private Material(Material original, Stencil stencil)
        : base(original) => (Shader, Name, _variants, Stencil) = (original.Shader, original.Name, original._variants, stencil);

    /// <summary>Paints like no material at all, for when one is needed to carry a <see cref="Stencil"/>.</summary>
    public static Material Default => s_default.Value;

    public string Name { get; init; } = "";

    public Shader Shader { get; }

    /// <summary>How masks limit an image with this material; null paints inside all of them.</summary>
    public Stencil? Stencil { get; }

    /// <summary>The one variant of this material for a stencil. The two share their values.</summary>
    public Material WithStencil(Stencil stencil) =>
        _variants.TryGetValue(stencil, out var variant) ? variant : _variants[stencil] = new Material(this, stencil);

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
