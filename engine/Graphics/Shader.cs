namespace Tindaro.Engine;

/// <summary>A named program that computes the pixels of a bitmap from a <see cref="Material"/>'s parameters.</summary>
public abstract class Shader
{
    /// <summary>The resources under this folder are shaders that need no registering.</summary>
    public const string Folder = "Shaders/";

    private static readonly AppLocal<Dictionary<string, Shader>> s_registered = new(() => []);
    private static readonly AppLocal<ShaderValues> s_globals = new(() => new ShaderValues());

    /// <summary>Values that every shader can read.</summary>
    public static ShaderValues Globals => s_globals.Value;

    /// <summary>Leaves the picture as it is.</summary>
    internal static Shader Plain { get; } = new CopyShader();

    public static void Register(string name, Shader shader) => s_registered.Value[name] = shader;

    public static Shader Find(string name) =>
        s_registered.Value.GetValueOrDefault(name)
        ?? Resources.Load<Shader>(Folder + name)
        ?? throw new KeyNotFoundException($"There is no shader \"{name}\".");

    /// <summary>Gives a new material the values that it starts with.</summary>
    internal virtual void SetDefaults(Material material)
    {
    }

    /// <summary>Renders one pass. It need touch only the pixels that it can change.</summary>
    /// <remarks>All of the target counts as changed, unless the pass calls <see cref="Bitmap.Apply(PixelArea)"/>.</remarks>
    protected internal abstract void Run(Material material, Bitmap? source, Bitmap target);

    private sealed class CopyShader : Shader
    {
        protected internal override void Run(Material material, Bitmap? source, Bitmap target) => target.CopyFrom(source ?? target);
    }
}
