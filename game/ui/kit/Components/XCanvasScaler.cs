namespace Tindaro.Game;

/// <summary>Matches the height on a screen that is wider than the layout, and the width otherwise.</summary>
public sealed class XCanvasScaler : CanvasScaler
{
    private static readonly AppLocal<XCanvasScaler?> s_instance = new();

    public static XCanvasScaler? Instance => s_instance.Value;

    protected override void OnCreate()
    {
        s_instance.Value = this;
        var safe = Screen.SafeArea;
        XLog.Debug("Safe area width {0}", safe.Width);
        XLog.Debug("Safe area height {0}", safe.Height);
        MatchWidthOrHeight = safe.Width / safe.Height > ReferenceResolution.X / ReferenceResolution.Y ? 1 : 0;
        Apply();
    }
}
