namespace Tindaro.Engine;

/// <summary>The built-in resources, by path without extension: templates, textures, sounds and texts.</summary>
public static class Resources
{
    private static readonly AppLocal<Dictionary<string, Lazy<object>>> s_registered = new(() => []);
    private static readonly AppLocal<List<ResourceBundle>> s_bundles = new(() => []);

    public static void Mount(ResourceBundle bundle) => s_bundles.Value.Add(bundle);

    /// <summary>Adds a resource that code makes on first use; it hides a bundle's resource of the same path and type.</summary>
    public static void Register(string path, Func<object> create) => s_registered.Value[path] = new Lazy<object>(create);

    /// <summary>The <see cref="Template"/>, <see cref="Texture"/>, <see cref="AudioClip"/> or string under a path, if any.</summary>
    public static T? Load<T>(string path)
        where T : class => s_registered.Value.GetValueOrDefault(path)?.Value as T
        ?? s_bundles.Value.Select(bundle => bundle.Load<T>(path)).FirstOrDefault(found => found is not null);

    /// <summary>A resource that the program itself names, so that its absence is a bug.</summary>
    public static T Require<T>(string path)
        where T : class => Load<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} at \"{path}\".");

    /// <summary>The paths of the bundled resources that start with the prefix, in order.</summary>
    public static IEnumerable<string> List(string prefix) => s_bundles.Value
        .SelectMany(bundle => bundle.Paths)
        .Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
        .Distinct()
        .Order(StringComparer.Ordinal);
}
