using System.Globalization;

namespace Tindaro.Game;

/// <summary>The short way to a text that the player sees.</summary>
public static class Texts
{
    public static string Get(string key, params object?[] args) =>
        XGame.I18nsTable?.GetValuesByKey(key, args) ?? FromSources(key, args);

    // The consent page and the start screen show before the table is loaded.
    private static string FromSources(string key, object?[] args) => TextSources.All.TryGetValue(key, out var texts)
        ? string.Format(CultureInfo.InvariantCulture, texts[TextSources.PlayerLanguage], args)
        : "[404]" + key;
}
