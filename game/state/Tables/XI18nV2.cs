/*
 * Forwards each call to the table that XGame holds at that moment, so a newly loaded table takes
 * effect at once. The tables must be loaded before the first call.
 */
namespace Tindaro.Game;

/// <summary>The game's texts table behind the framework's text-lookup interface.</summary>
public sealed class XI18nV2 : II18N
{
    public bool ContainsLanguage(string lan) => XGame.I18nsTable.ContainsLanguage(lan);

    public string Language() => XGame.I18nsTable.GetCurLanguage();

    public string GetValuesByKey(string key) => XGame.I18nsTable.GetValuesByKey(key);

    public string GetValuesByKeyAndLanguage(string key, string lan) => XGame.I18nsTable.GetValuesByKeyAndLanguage(key, lan);
}
