using System.Globalization;

namespace Tindaro.Game;

/// <summary>The short way to a text that the player sees.</summary>
public static class Texts
{
    /// <summary>The text of a key. The consent page and the start screen show before the table is loaded, and read its sources.</summary>
    public static string Get(string key, params object?[] args) =>
        TextSources.All.TryGetValue(key, out var texts)
            ? string.Format(CultureInfo.InvariantCulture, texts[TextSources.PlayerLanguage], args)
            : "[404]" + key;
}
