/*
 * Needs no SDK: start-up completes at once, login sends the guest command and then attaches the
 * ping, and sharing only logs a text.
 */
namespace Tindaro.Game;

/// <summary>The platform for development without the store: it logs in as a guest.</summary>
public sealed class XEditorPlatform : IPlatform
{
    public Task InitSDK(string[] ids) => Task.CompletedTask;

    public Task Login()
    {
        XGame.SendCommand<XLoginByGuestMsgCommand>();
        XPing.Attach();
        return Task.CompletedTask;
    }

    public void Logout()
    {
    }

    public string GetVersion() => Application.Version;

    /// <summary>
    /// Without a ConfigSO instance the environment is Develop.
    /// </summary>
    public PlatformEnv GetEnv() => ConfigSO.Instance?.Server ?? PlatformEnv.Develop;

    public void ShareMessage(object? obj) => XLog.Debug(Texts.Get("share_link", (object?[])obj!));

    public void ShowToast(params object?[] ps) => XTapTapPlatform.Toast(ps);
}
