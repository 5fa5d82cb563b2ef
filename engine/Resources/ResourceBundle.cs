/*
 * Indexes an assembly's embedded files and template methods by path when it is constructed, and
 * leaves making them to the first Load that reaches them. The constructor wraps each in a Lazy,
 * files by way of Decode, and Load picks among a path's entries by type.
 */
using System.Reflection;
using System.Text;

namespace Tindaro.Engine;

/// <summary>The embedded files and the templates of an assembly. Each is decoded once, and applications may share them.</summary>
public sealed class ResourceBundle
{
    private readonly ILookup<string, Lazy<object?>> _resources;

    public ResourceBundle(Assembly assembly)
    {
        // Only the last extension is dropped, so star.svg and star.txt share the path star.
        var files =
            from name in assembly.GetManifestResourceNames()
            select (Path: Path.ChangeExtension(name, null).Replace('\\', '/'), Value: new Lazy<object?>(() => Decode(assembly, name)));
        // A type that is both abstract and sealed is a static class.
        var templates =
            from type in assembly.GetTypes()
            where type.IsAbstract && type.IsSealed
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where method.ReturnType == typeof(SceneObject)
            from attribute in method.GetCustomAttributes<TemplateAttribute>()
            select (attribute.Path, Value: new Lazy<object?>(() => new Template(method.CreateDelegate<Func<SceneObject>>())));
        _resources = files.Concat(templates).ToLookup(entry => entry.Path, entry => entry.Value);
    }

    public IEnumerable<string> Paths => _resources.Select(group => group.Key);

    /// <summary>
    /// Entries are made in turn until one fits T, so asking for star as a string also decodes
    /// star.svg if that is listed first. An unknown path gives an empty group, hence null.
    /// </summary>
    public T? Load<T>(string path)
        where T : class => _resources[path].Select(resource => resource.Value).OfType<T>().FirstOrDefault();

    private static object? Decode(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return Path.GetExtension(name) switch
        {
            ".svg" => new VectorTexture(Encoding.UTF8.GetString(bytes)),
            ".png" or ".jpg" => Bitmap.Decode(bytes),
            ".sksl" => new PixelShader(Encoding.UTF8.GetString(bytes)),
            ".tune" => Synthesizer.Render(name, Encoding.UTF8.GetString(bytes)),
            _ => Encoding.UTF8.GetString(bytes),
        };
    }
}
