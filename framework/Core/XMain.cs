namespace Kestrom;

/// <summary>The start-up component: boots the framework on its first frame, and reports pause and focus from then on.</summary>
public class XMain : Component
{
    public const string AppPause = "AppPause";
    public const string AppFocus = "AppFocus";

    public int FPS = 30;

    /// <summary>The log levels that start-up closes.</summary>
    public XLog.LogType LogType = XLog.LogType.All;

    private bool m_paused;

    // A pause and a loss of focus usually come together, and are reported once.
    private bool Paused
    {
        set
        {
            if (value == m_paused)
            {
                return;
            }

            m_paused = value;
            var plugins = XGameBase.PluginsSDK;
            if (plugins.IsDestroyed)
            {
                return;
            }

            if (m_paused)
            {
                plugins.StopSession();
                XGameBase.SendEvent(AppPause);
            }
            else
            {
                plugins.StartSession();
                XGameBase.SendEvent(AppFocus);
            }
        }
    }

    protected override void OnCreate() => XGameFacade.Instance.RegisterStartUp(OnStartUp);

    protected override void OnFirstFrame()
    {
        XLog.Debug("Main Start");
        Application.Current.TargetFrameRate = FPS;
        XLog.CloseLog(LogType);
        Object.KeptAcrossScenes = true;
        XGameFacade.Instance.StartUp();
    }

    protected override void OnAppPause(bool paused) => Paused = paused;

    protected override void OnAppFocus(bool focused) => Paused = !focused;

    protected virtual void OnStartUp() => throw new NotImplementedException("XMain need to be implement in OnStartUp.");
}
