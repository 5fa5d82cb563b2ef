/*
 * On the first frame, takes the strips above and below the safe area off the object's height.
 */
namespace Tindaro.Game;

/// <summary>Fits a screen-filling object to the safe area.</summary>
public sealed class XAdapt : Component
{
    public void XAdaptApp()
    {
        var safe = Screen.SafeArea;
        XLog.Debug("安全距离 {0}  {1}   {2}   {3}", Screen.Height, safe.YMax, safe.Y, safe.Height);
        var above = Screen.Height - safe.YMax;
        // With 100 above and 40 below, it moves by -30.
        Object.AnchoredPosition = new Vector2(0, (safe.Y - above) / 2);
        Object.SizeDelta = new Vector2(0, -above - safe.Y);
    }

    protected override void OnFirstFrame() => XAdaptApp();
}
