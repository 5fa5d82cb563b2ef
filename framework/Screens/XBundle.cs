namespace Kestrom;

/// <summary>Named values handed to a screen; a missing one reads as zero, false or null.</summary>
public sealed class XBundle
{
    private readonly Dictionary<string, object?> m_dataMap = [];

    public static XBundle Create() => new();

    public int GetInt(string key) => GetValue<int>(key);

    public float GetFloat(string key) => GetValue<float>(key);

    public string? GetString(string key) => GetValue<string>(key);

    public bool GetBool(string key) => GetValue<bool>(key);

    public Callback? GetCalllback(string key) => GetValue<Callback>(key);

    public T? GetValue<T>(string key) => m_dataMap.GetValueOrDefault(key) is { } value ? (T)value : default;

    public XBundle SetInt(string key, int value) => Replace(key, value);

    public XBundle SetFloat(string key, float value) => Replace(key, value);

    public XBundle SetString(string key, string? value) => Replace(key, value);

    public XBundle SetBool(string key, bool value) => Replace(key, value);

    public XBundle SetCallback(string key, Callback value)
    {
        this.Assert(value is not null, "callback is null");
        return Replace(key, value);
    }

    /// <summary>Unlike the typed setters, this keeps a value that the key already has.</summary>
    public XBundle SetValue<T>(string key, T value)
    {
        m_dataMap.TryAdd(key, value);
        return this;
    }

    private XBundle Replace(string key, object? value)
    {
        m_dataMap[key] = value;
        return this;
    }
}
