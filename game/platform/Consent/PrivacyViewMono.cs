/*
 * Handles the clicks of the consent page: accepting leads on to the scene "Init", while declining
 * opens a hint that offers to read again or quit.
 */
namespace Tindaro.Game;

/// <summary>The consent page of the first launch.</summary>
public sealed class PrivacyViewMono : Component
{
    /// <summary>What the player is told on declining.</summary>
    public SceneObject hintObj = null!;

    public void OnOkClick()
    {
        // Stored before the scene changes, because the boot there checks Consent.IsGiven before it
        // shows the splash.
        Consent.Give();
        Scenes.Load(SceneNames.Init);
    }

    /// <summary>
    /// Nothing is stored on declining, so the next launch opens with this page again.
    /// </summary>
    public void OnCloseClick() => hintObj.Active = true;

    public void OnCloseHint() => hintObj.Active = false;

    public void ExitGame() => Application.Current.Quit();

    public void OnOpenprivacyLink() => Consent.OpenPage(Settings.Get("Consent:PrivacyUrl"));

    public void OpenAgreementLink() => Consent.OpenPage(Settings.Get("Consent:AgreementUrl"));

    public void OpenShareLink() => Consent.OpenPage(Settings.Get("Consent:SharedDataUrl"));
}
