/*
 * Stores a splash once it has rendered, attaches its interaction listener and shows it; load and
 * render failures are just logged.
 */
namespace Tindaro.Game;

/// <summary>Hears how the loading and rendering of the splash went, and has it shown.</summary>
public sealed class TTSplashAdListener(XTouTiaoAd adapter, IAdActivity? activity, ISplashAdManager? manager)
{
    public void OnSplashLoadSuccess() => XLog.Debug("----OnSplashLoadSuccess-----");

    public void OnSplashLoadFail(int code, string message) => XLog.Debug("----Splash OnSplashLoadFail--{0} {1}-----", code, message);

    public void OnSplashRenderFail(int code, string message) => XLog.Debug("---OnSplashRenderFail----{0}-{1}--", code, message);

    public void OnSplashRenderSuccess(ISplashAd ad)
    {
        adapter.splashAd = ad;
        // Attached before Show, so that the close event can reach the listener that removes the
        // view.
        ad.SetListener(new TTSplashAdInteractionListener(activity, manager));
        if (ad.InteractionType == ISplashAd.DownloadType)
        {
            Log.Info("splash is download type ");
        }

        // Logs True for whichever of the two is missing.
        XLog.Debug("开屏广告OnSplashAdLoad---{0} {1}------", manager is null, activity is null);
        // Without an activity or a manager the splash stays in the adapter, unshown.
        if (activity is not null)
        {
            manager?.Show(activity, ad);
        }
    }
}
