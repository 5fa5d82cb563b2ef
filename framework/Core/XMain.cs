namespace Kestrom;

/// <summary>The start-up component: boots the framework on its first frame, and reports pause and focus from then on.</summary>
public class XMain : Component
{
    public const string AppPause = "AppPause";
    public const string AppFocus = "AppFocus";

    public int FPS = 30;

    /// <summary>The log levels that start-up closes.</summary>
    public XLog.LogType LogType = XLog.LogType.All;

    protected override void OnCreate() => XGameFacade.Instance.RegisterStartUp(OnStartUp);

    protected override void OnFirstFrame()
    {
        XLog.Debug("Main Start");
        Application.Current.TargetFrameRate = FPS;
        XLog.CloseLog(LogType);
        Object.KeptAcrossScenes = true;
        XGameFacade.Instance.StartUp();
    }

    protected virtual void OnStartUp() => throw new NotImplementedException("XMain need to be implement in OnStartUp.");
}
