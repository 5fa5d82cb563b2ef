/*
 * Show tells the listener, puts the page up and starts a timer; then a click or the timer calls
 * Close, which only passes on the reason. The page itself goes when DestroyView is called.
 */
namespace Tindaro.Game;

/// <summary>The start-up splash: a page that goes after a second, or at a click.</summary>
public sealed class LocalSplash : ISplashAd, ISplashAdManager
{
    private const float Seconds = 1;
    private const int ClosedBySkip = 1;
    private const int ClosedByTime = 2;

    private TTSplashAdInteractionListener? _listener;
    private SceneObject? _page;

    public int InteractionType => 0;

    public void SetListener(TTSplashAdInteractionListener listener) => _listener = listener;

    public void Show(IAdActivity activity, ISplashAd ad)
    {
        _listener?.OnAdWillShow(InteractionType);
        _page = StandIn.Show(StandInTemplates.Splash(() => Close(ClosedBySkip)));
        _listener?.OnAdDidShow(InteractionType);
        CloseInTime().Forget();
    }

    public void DestroyView(IAdActivity activity)
    {
        _page?.Destroy();
        _page = null;
    }

    private async Task CloseInTime()
    {
        await Delay.RealSeconds(Seconds);
        Close(ClosedByTime);
    }

    private void Close(int reason)
    {
        // DestroyView clears the page, so a timer that runs out after a skipped splash was
        // destroyed reports nothing.
        if (_page is not null)
        {
            _listener?.OnAdClose(reason);
        }
    }
}
