/*
 * Builds the two places where the terms can be accepted: a scene of its own, run by
 * PrivacyViewMono, and a sheet over the start screen, run by XPrivacyView. Each method creates its
 * component first and passes that component's methods to the buttons as click handlers. Both take
 * the text and the links from Terms.
 */
namespace Tindaro.Game;

/// <summary>The looks of the consent page and the consent screen.</summary>
public static class ConsentTemplates
{
    /// <summary>
    /// XStartScene loads this scene while Consent.IsUnasked holds, which is before the boot has
    /// run.
    /// </summary>
    [Template(Scenes.Folder + SceneNames.Privacy)]
    public static SceneObject Page()
    {
        // The buttons, With and Bind must share this one instance; otherwise a click on decline
        // would reach a component whose hintObj was never filled.
        var page = new PrivacyViewMono();
        // The decline hint is built along with the page but hidden; Bind keeps hold of it so that
        // OnCloseClick and OnCloseHint can switch it.
        return Ui.Scene(Ui.Page(
            Ui.Spacer(),
            Ui.Sprite("mascot").High(420),
            Ui.Headline("privacy_welcome"),
            Ui.Card(
                Ui.Heading("privacy_title").Align(Anchor.Center),
                Terms(page.OnOpenprivacyLink, page.OpenAgreementLink, page.OpenShareLink)).Pad(Theme.Margin),
            Ui.Spacer(),
            Ui.PrimaryButton("privacy_accept").OnClickWithSound(page.OnOkClick),
            Ui.Button("privacy_decline").OnClickWithSound(page.OnCloseClick)).With(page),
            Ui.Sheet(
                Ui.Title("warm_tip"),
                Ui.Body("privacy_decline_hint"),
                Ui.Evenly(
                    Ui.Button("exit_game").OnClickWithSound(page.ExitGame),
                    Ui.PrimaryButton("privacy_read_again").OnClickWithSound(page.OnCloseHint)))
                .Bind(out page.hintObj).Hidden(),
            OverlayTemplates.Toast());
    }

    /// <summary>
    /// This path must match the one XGameStartCommand.InitUIs registers, because XLoginBtnMono
    /// pushes the screen by its name alone.
    /// </summary>
    [Template(ViewNames.Folder + ViewNames.PrivacyView)]
    public static SceneObject Sheet()
    {
        var view = new XPrivacyView();
        return Ui.Sheet(
            Ui.Peek(),
            Ui.Title("privacy_title"),
            Terms(view.OnOpenprivacyLink, view.OpenAgreementLink, view.OpenShareLink),
            Ui.PrimaryButton("privacy_accept").OnClickWithSound(view.OnOkClick),
            Ui.CloseButton().OnClickWithSound(view.OnCloseClick)).With(view);
    }

    /// <summary>
    /// The two components share no type that has the link methods, so these come in as delegates.
    /// All three have the same type: the compiler would not notice a swapped order.
    /// </summary>
    private static SceneObject Terms(Action openPrivacy, Action openAgreement, Action openSharedData) => Ui.Column(
        Ui.Body("privacy_body").FontSize(38).Align(Anchor.Left),
        Ui.Column(
            Ui.Link("privacy_link_terms").OnClickWithSound(openPrivacy),
            Ui.Link("privacy_link_agreement").OnClickWithSound(openAgreement),
            Ui.Link("privacy_link_shared_data").OnClickWithSound(openSharedData)).Gap(0).Pad((0, 12)).AsWell());
}
