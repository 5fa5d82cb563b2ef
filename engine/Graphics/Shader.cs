namespace Tindaro.Engine;

/// <summary>A named program that computes the pixels of a bitmap from a <see cref="Material"/>'s parameters.</summary>
public abstract class Shader
{
    private static readonly AppLocal<Dictionary<string, Shader>> s_registered = new(() => []);
    private static readonly AppLocal<ShaderValues> s_globals = new(() => new ShaderValues());

    /// <summary>Values that every shader can read.</summary>
    public static ShaderValues Globals => s_globals.Value;

    public static void Register(string name, Shader shader) => s_registered.Value[name] = shader;

    public static Shader Find(string name) =>
        s_registered.Value.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no shader \"{name}\".");

    /// <summary>Renders one pass. It need touch only the pixels that it can change.</summary>
    /// <remarks>The whole target counts as changed, unless the pass says what did with <see cref="Bitmap.Apply(PixelArea)"/>.</remarks>
    protected internal abstract void Run(Material material, Bitmap? source, Bitmap target);
}
