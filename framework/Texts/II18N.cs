namespace Kestrom;

/// <summary>A source of texts by key and language.</summary>
public interface II18N
{
    bool ContainsLanguage(string lan);

    /// <summary>The code of the current language.</summary>
    string Language();

    string GetValuesByKey(string key);

    string GetValuesByKeyAndLanguage(string key, string lan);
}
