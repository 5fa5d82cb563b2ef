namespace Tindaro.Game;

/// <summary>Asks for consent over the start screen; accepting does not log in.</summary>
public sealed class XPrivacyView : XView
{
    public void OnOkClick()
    {
        XGame.UIManager.Pop();
        Consent.Give();
    }

    public void OnCloseClick() => XGame.UIManager.Pop();

    public void OnOpenprivacyLink() => Consent.OpenPage(XGame.GlobalsTable.UrlTaptap1);

    public void OpenAgreementLink() => Consent.OpenPage(XGame.GlobalsTable.UrlTaptap2);

    public void OpenShareLink() => Consent.OpenPage(XGame.GlobalsTable.UrlTaptap3);
}
