namespace Kestrom;

/// <summary>A source of resources by path.</summary>
public interface XResourceLoader
{
    T? Load<T>(string path)
        where T : class;
}

/// <summary>Loads from the built-in resources.</summary>
public sealed class XDefaultResourceLoader : XResourceLoader
{
    public T? Load<T>(string path)
        where T : class => Resources.Load<T>(path);
}
