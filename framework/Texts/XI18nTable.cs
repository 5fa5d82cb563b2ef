using System.Globalization;
using TSV;

namespace Kestrom;

/// <summary>Texts by key and language. A lookup that fails yields a text that says so, and never throws.</summary>
public sealed class XI18nTable : XTsvTable
{
    private readonly List<string> m_supportLanguages;
    private readonly Dictionary<string, XI18NItem> m_datas = [];
    private string m_curLanguage;

    /// <param name="tsv">A heading that names the language of each column after the first, then a line for each key.</param>
    public XI18nTable(string tsv)
    {
        var rows = tsv.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t')).ToList();
        m_supportLanguages = [.. rows.FirstOrDefault([]).Skip(1)];
        m_curLanguage = m_supportLanguages.FirstOrDefault("");
        foreach (var row in rows.Skip(1))
        {
            m_datas.TryAdd(row[0], new XI18NItem(row.Skip(1)));
        }
    }

    /// <summary>The code of the current language, which starts as the table's first.</summary>
    public string Language
    {
        get => m_curLanguage;
        set => m_curLanguage = value;
    }

    public bool ContainsLanguage(string languageKey) => m_supportLanguages.Contains(languageKey);

    public string GetValuesByKey(string? key, params object?[] args) => GetValuesByKeyAndLanguage(key, m_curLanguage, args);

    public string GetValuesByKeyAndLanguage(string? key, string languageKey, params object?[] args)
    {
        if (key is null || !m_datas.TryGetValue(key, out var item))
        {
            XLog.Warn("the {0} not find in the texts", key);
            return "[404]" + key;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, item.GetText(m_supportLanguages.IndexOf(languageKey)), args);
        }
        catch (Exception error) when (error is ArgumentException or FormatException)
        {
            XLog.Error("GetValues by {0} key error : {1}", key, error);
            return "<Error>";
        }
    }
}
