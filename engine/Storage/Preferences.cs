/*
 * Stores numbers and texts as strings in one key-value file, held per application. Setters change
 * that file's memory and leave the writing to its delayed save, or to Save here. Numbers are
 * written and parsed in the invariant culture, so 0.5 is kept as "0.5" and reads back under a
 * locale with decimal commas.
 */
using System.Globalization;

namespace Tindaro.Engine;

/// <summary>Small values that outlive the process.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly AppLocal<KeyValueFile> s_file = new(() => new KeyValueFile(FileName));

    public static bool HasKey(string key) => s_file.Value[key] is not null;

    public static string GetString(string key, string fallback = "") => s_file.Value[key] ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value) => s_file.Value[key] = value;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key) => s_file.Value[key] = null;

    /// <summary>Writes the changes now; they are otherwise written a moment after they are made.</summary>
    public static void Save() => s_file.Value.Save();

    /// <summary>
    /// A missing key gives null, which fails to parse just as unsuitable text does, so both end in
    /// the fallback: "1.5" read as an int yields the fallback, not 1.
    /// </summary>
    private static T Get<T>(string key, T fallback)
        where T : IParsable<T> => T.TryParse(s_file.Value[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
