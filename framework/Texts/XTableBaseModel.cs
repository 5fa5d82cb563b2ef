namespace Kestrom;

/// <summary>Holds the tables that the framework itself reads.</summary>
public class XTableBaseModel : XModel
{
    public const string I18nResource = "i18n";

    private static readonly AppLocal<XI18nTable> s_i18n = new(() => new XI18nTable(Resources.Load<string>(I18nResource) ?? ""));

    /// <summary>The texts of the resource "i18n"; empty for a game that has none.</summary>
    public static XI18nTable I18n => s_i18n.Value;
}
