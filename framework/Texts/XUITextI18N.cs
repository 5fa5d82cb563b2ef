namespace Kestrom;

/// <summary>Shows the text of a key in the label on its object, and follows changes of the language.</summary>
public sealed class XUITextI18N : XUIBehaviour
{
    public const string UpdateLanguage = "UpdateLanguage";

    private const string FallbackLanguage = "en";

    public string m_textKey = "";

    private static II18N Source => XI18N.Instance.I18n;

    public override void OnEvent(string eventName, XEventParams args) =>
        Object.Require<Label>().Text = Source.GetValuesByKey(m_textKey);

    protected override void OnCreate()
    {
        Object.Require<Label>().Text = Source.ContainsLanguage(Source.Language())
            ? Source.GetValuesByKey(m_textKey)
            : Source.GetValuesByKeyAndLanguage(m_textKey, FallbackLanguage);
        RegisterEvent(UpdateLanguage);
    }
}
