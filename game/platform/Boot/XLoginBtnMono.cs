/*
 * Turns a click on the login button into the platform's login or, without consent, into the
 * consent screen. The login's outcome comes back as events, by which the button, the title and the
 * health advice are shown or hidden.
 */
namespace Tindaro.Game;

/// <summary>The start screen's login button, title and health advice.</summary>
public sealed class XLoginBtnMono : XUIBehaviour
{
    private const float AdviceHeight = 404;

    public SceneObject m_taptapBtn = null!;
    public SceneObject m_helthTxt = null!;
    public SceneObject m_titleTxt = null!;

    public override void Init()
    {
        base.Init();
        m_taptapBtn.Active = true;
        RegisterEvent(GameEvents.HideLoginBtn);
        RegisterEvent(GameEvents.LoginFailed);
        RegisterEvent(GameEvents.LoginExpired);
        RegisterEvent(GameEvents.EnterGame);
        m_helthTxt.AnchoredPosition = new Vector2(0, Screen.SafeArea.Y + AdviceHeight);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        switch (eventName)
        {
            case GameEvents.HideLoginBtn:
                // Only the button goes here; title and advice stay until EnterGame, which in turn
                // leaves the button alone.
                m_taptapBtn.Active = false;
                break;
            case GameEvents.LoginFailed or GameEvents.LoginExpired:
                // Restores all three, since a login can also expire after EnterGame has hidden the
                // title and the advice.
                m_taptapBtn.Active = m_helthTxt.Active = m_titleTxt.Active = true;
                break;
            case GameEvents.EnterGame:
                m_helthTxt.Active = m_titleTxt.Active = false;
                break;
        }
    }

    /// <summary>
    /// The argument is not read; only the platform and the consent decide what a click does.
    /// </summary>
    public void OnLoginClick(string type)
    {
        // Until the boot has published the platform, not even the screens are sure to be registered.
        if (XGame.PlatformManager.Platform is not { } platform)
        {
            return;
        }

        if (Consent.IsGiven)
        {
            // Not awaited, so this screen changes only when OnEvent hears of the outcome.
            platform.Login().Forget();
        }
        else
        {
            // XPrivacyView stores the consent and closes, so the player has to click the login
            // button again.
            XGame.UIManager.Push(ViewNames.PrivacyView);
        }
    }
}
