namespace Tindaro.Game;

/// <summary>The player's consent to the privacy terms, and the way to read them.</summary>
public static class Consent
{
    private const string Given = "true";
    private const string NotGiven = "false";

    public static bool IsGiven => Preferences.GetString(PreferenceKeys.Privacy).Contains(Given, StringComparison.Ordinal);

    /// <summary>Whether the game opens with the consent page.</summary>
    public static bool IsUnasked => Preferences.GetString(PreferenceKeys.Privacy, NotGiven) == NotGiven;

    public static void Give() => Preferences.SetString(PreferenceKeys.Privacy, Given);

    /// <summary>Opens a page in the browser, or says that it could not; a relative address is one of the production server's.</summary>
    public static void OpenPage(string address)
    {
        var server = Settings.Get(XConfigModel.ProductionServerSetting).TrimEnd('/') + "/";
        if (!Browser.Open(Web.TryParseAddress(address, out _) ? address : server + address.TrimStart('/')))
        {
            XHintView.Push("page_not_opened", 2, needMask: false);
        }
    }
}
