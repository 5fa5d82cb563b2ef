namespace Kestrom;

/// <summary>The base of a service with one instance, made on first use.</summary>
public class XSingleton<T>
    where T : new()
{
    private static readonly AppLocal<T> m_instance = new(() => new T());

    public static T Instance => m_instance.Value;
}
