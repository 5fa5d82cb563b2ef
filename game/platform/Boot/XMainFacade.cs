namespace Tindaro.Game;

/// <summary>The game's start-up component, which sends the boot.</summary>
public sealed class XMainFacade : XMain
{
    private static readonly AppLocal<XMainFacade?> s_instance = new();

    /// <summary>The developer settings, if any are loaded.</summary>
    public ConfigSO? config;

    public static XMainFacade? Instance => s_instance.Value;

    protected override void OnStartUp()
    {
        s_instance.Value = this;
        XLog.OpenLog(XLog.LogType.All);
        Screen.PortraitLocked = true;
        XGame.SendCommand<XGameStartCommand>();
    }
}
