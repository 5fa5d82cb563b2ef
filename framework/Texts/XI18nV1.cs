/*
 * Forwards each call to the table in XTableBaseModel.I18n and holds no state, so an answer
 * reflects that table when asked.
 */
namespace Kestrom;

/// <summary>The texts of the shared table.</summary>
public sealed class XI18nV1 : II18N
{
    public bool ContainsLanguage(string lan) => XTableBaseModel.I18n.ContainsLanguage(lan);

    public string Language() => XTableBaseModel.I18n.Language;

    public string GetValuesByKey(string key) => XTableBaseModel.I18n.GetValuesByKey(key);

    public string GetValuesByKeyAndLanguage(string key, string lan) => XTableBaseModel.I18n.GetValuesByKeyAndLanguage(key, lan);
}
