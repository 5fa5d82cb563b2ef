/*
 * Looks up a text by key and language and fills in its arguments. DatasResource builds the table
 * from the text sources, XTableModel parses it, and only then is the player's language set. A
 * lookup checks the language first, then the key, then formats, and each kind of failure has its
 * own visible marker. A separate path maps the machine's locale to a language number and back to a
 * code that the table supports.
 */
using System.Globalization;

namespace Table;

/// <summary>The texts that the player sees, by key and language.</summary>
public sealed partial class I18nsTable
{
    private const string DefaultLanguage = "en";

    // Indexed by system-language number.
    private static readonly string[] s_systemLanguages =
    [
        "af", "ar", "eu", "by", "bg", "ca", "zh-Hans", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "iw",
        "hu", "is", "in", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sh", "sk", "sl", "es", "sv", "th",
        "tr", "uk", "vi", "zh-Hans", "zh-Hant",
    ];

    /// <summary>
    /// Starts as "en" and holds until Language is set, which DatasResource.Load does right after
    /// the tables are loaded.
    /// </summary>
    private static readonly AppLocal<string> s_language = new(() => DefaultLanguage);

    /// <summary>
    /// Null until the first question about languages, then kept; languages added to the entries
    /// later are not seen.
    /// </summary>
    private List<string>? m_supports;

    /// <summary>The current language, which every table shares.</summary>
    public string Language
    {
        get => s_language.Value;
        set => s_language.Value = value;
    }

    public string GetCurLanguage() => Language;

    /// <summary>The languages of the first entry, which stands for all.</summary>
    public string[] SupportLanguages() => [.. Supports()];

    public bool ContainsLanguage(string languageKey) => Supports().Contains(languageKey);

    public string GetValuesByKey(string key, params object?[] args) => GetValuesByKeyAndLanguage(key, GetCurLanguage(), args);

    /// <summary>The formatted text; a failure is logged and answered with a marked fallback, never thrown.</summary>
    public string GetValuesByKeyAndLanguage(string key, string languageKey, params object?[] args)
    {
        try
        {
            // Comes before the key check, so an unsupported language gives "[505]" and the key
            // even when the key is missing too.
            if (!ContainsLanguage(languageKey))
            {
                XLog.Warn("the lan {0} don't support", languageKey);
                return "[505]" + key;
            }

            if (!Datas.TryGetValue(key, out var entity))
            {
                XLog.Warn("the {0} not find in the texts", key);
                return "[404]" + key;
            }

            // Formatting runs even without arguments, so a literal brace in a text must be
            // doubled. An entry that lacks this language, or a placeholder without an argument,
            // throws and ends as "<Error>".
            return string.Format(CultureInfo.InvariantCulture, entity.Texts[languageKey], args);
        }
        catch (Exception error)
        {
            XLog.Error("GetValues by {0} key error : {1}", key, error);
            return "<Error>";
        }
    }

    public string GetSystemDefaultLanguage() => GetLanguageBySystemLanguage(SystemLanguageNumber());

    public string GetLanguageBySystemLanguage(int language)
    {
        // A number outside the array, such as the -1 for an unknown locale, yields null here and
        // so "en".
        var code = s_systemLanguages.ElementAtOrDefault(language) ?? DefaultLanguage;
        XLog.Debug("Language {0}  to language {1}", code, code);
        return ContainsLanguage(code) ? code : DefaultLanguage;
    }

    // The program runs without culture data, so the locale's name comes from the environment.
    private static int SystemLanguageNumber()
    {
        // The first variable that is set and not empty wins, so LC_ALL overrides LANG.
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";
        // "zh_TW.UTF-8" splits into zh, TW and UTF-8 and gives "zh-Hant"; "de_DE.UTF-8" gives
        // "de", which is number 15.
        var code = locale.Split('_', '-', '.') switch
        {
            ["zh", "TW" or "HK" or "MO" or "Hant", ..] => "zh-Hant",
            ["zh", ..] => "zh-Hans",
            var parts => parts[0],
        };
        // "zh-Hans" stands in the array twice; the search returns the first, 6, and both lead back
        // to the same code.
        return Array.IndexOf(s_systemLanguages, code);
    }

    private List<string> Supports()
    {
        if (m_supports is null)
        {
            m_supports = [];
            m_supports.AddRange(Datas.First().Value.Texts.Keys);
        }

        return m_supports;
    }
}
