using System.Text.Json;

namespace Tindaro.Game;

/// <summary>The readable sources of the texts table: files under "texts/" that map a key to its text in each language.</summary>
public static class TextSources
{
    public const string Folder = "texts/";
    public const string PlayerLanguage = "zh-Hans";

    private static readonly AppLocal<Dictionary<string, Dictionary<string, string>>> s_all = new(() => Read().ToDictionary());

    /// <summary>Texts by key, then by language.</summary>
    public static IReadOnlyDictionary<string, Dictionary<string, string>> All => s_all.Value;

    private static IEnumerable<(string Key, Dictionary<string, string> Texts)> Read() =>
        from path in Resources.List(Folder)
        from entry in JsonElement.Parse(Resources.Require<string>(path)).EnumerateObject()
        select (entry.Name, entry.Value.EnumerateObject().ToDictionary(text => text.Name, text => text.Value.GetString()!));
}
