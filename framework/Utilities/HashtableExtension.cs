using System.Collections;

namespace Kestrom;

/// <summary>Typed reading of a hash table.</summary>
public static class HashtableExtension
{
    /// <summary>The default for a missing key; null for a value that is not text.</summary>
    public static string? GetString(this Hashtable self, string key, string? defaultValue = null) =>
        self.ContainsKey(key) ? self[key] as string : defaultValue;
}
