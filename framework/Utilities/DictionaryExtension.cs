namespace Kestrom;

/// <summary>Dictionary operations that never throw, and chain.</summary>
public static class DictionaryExtension
{
    public static IDictionary<TKey, TValue> AddOrReplace<TKey, TValue>(this IDictionary<TKey, TValue> self, TKey key, TValue value)
    {
        self[key] = value;
        return self;
    }

    /// <remarks>The base library's TryAdd has the same shape, so call this one by its class.</remarks>
    public static IDictionary<TKey, TValue> TryAdd<TKey, TValue>(this IDictionary<TKey, TValue> self, TKey key, TValue value) =>
        self.ContainsKey(key) ? self : self.AddOrReplace(key, value);

    public static TValue? TryGet<TKey, TValue>(this IDictionary<TKey, TValue> self, TKey key) =>
        self.TryGetValue(key, out var value) ? value : default;

    public static IDictionary<TKey, TValue> TryRemove<TKey, TValue>(this IDictionary<TKey, TValue> self, TKey key)
    {
        self.Remove(key);
        return self;
    }
}
