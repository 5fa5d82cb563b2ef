/*
 * Counts open requests and keeps one mask up until the count is back at zero. Push and Pop belong
 * in pairs, while ForcePop drops the whole count at once. The count and the clock are kept apart
 * from the view, so they work even while Instance is null.
 */
namespace Tindaro.Game;

/// <summary>Keeps the pointer from the screens while requests are open; its spinner fades in after a second.</summary>
public sealed class XNetMaskView : Component
{
    private static readonly AppLocal<XNetMaskView?> s_instance = new();
    private static readonly AppLocal<float> time = new(() => -1);
    private static readonly AppLocal<int> count = new();

    public Image roundImg = null!;

    /// <summary>The card behind the spinner, which fades in with it.</summary>
    public AlphaGroup card = null!;

    public static XNetMaskView? Instance => s_instance.Value;

    public static void Push()
    {
        // Each push restarts the wait, even when the mask is already up.
        time.Value = 0;
        Instance?.Object.Active = true;
        Instance?.Object.BringToFront();
        Instance?.ShowSpinner(0);
        count.Value++;
    }

    public static void Pop() => SetCount(Math.Max(0, count.Value - 1));

    public static void ForcePop() => SetCount(0);

    public static bool IsOpen() => Instance?.Object.Active == true;

    protected override void OnCreate()
    {
        s_instance.Value = this;
        Object.Active = false;
    }

    protected override void OnFrame()
    {
        if (time.Value >= 0)
        {
            time.Value += Clock.DeltaTime;
            // Alpha is 0 up to one second, 0.5 at 1.5 and full from 2.
            ShowSpinner(time.Value - 1);
            roundImg.Object.Rotation -= 300 * Clock.UnscaledDeltaTime;
        }
    }

    private static void SetCount(int open)
    {
        count.Value = open;
        if (open == 0)
        {
            Instance?.Object.Active = false;
        }
    }

    private void ShowSpinner(float alpha) => roundImg.SetAlpha(card.Alpha = Math.Clamp(alpha, 0, 1));
}
