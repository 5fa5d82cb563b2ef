/*
 * Keeps one loaded advertisement per kind in a nullable field, which IsLoaded in the class's other
 * half reads as the loaded state. A load empties its field and starts a request whose listener is
 * handed this adapter; a show method acts only on a filled field and otherwise logs and returns.
 * Hiden calls LoadFeed and LoadBanner to fetch a replacement for what was closed.
 */
namespace Tindaro.Game;

// Banners, feed advertisements and full-screen videos, none of which a screen shows at present.
public sealed partial class XTouTiaoAd
{
    internal IExpressAd? mExpressBannerAd;
    internal IExpressAd? mExpressFeedad;
    internal IFullScreenVideoAd? fullScreenVideoAd;

    public void LoadFullScreen()
    {
        // Emptied before the request, so IsLoaded answers false for FullScreen until a new
        // advertisement is stored.
        fullScreenVideoAd = null;
        AdNative.LoadFullScreenVideo(new AdRequest(GetAdSceneId(EAdsSceneType.FullScreen)), new TTFullScreenVideoAdListener(this));
    }

    public void ShowFullScreen()
    {
        if (fullScreenVideoAd is null)
        {
            XLog.Debug("请先加载full广告");
            return;
        }

        fullScreenVideoAd.Show();
        // One loaded advertisement is shown once; the next call ends at the null check until
        // another has been stored.
        fullScreenVideoAd = null;
    }

    public void ShowBannerAd()
    {
        if (mExpressBannerAd is null)
        {
            XLog.Debug(LoadFirst);
            return;
        }

        XLog.Debug("展示banner广告");
        // Showing leaves the field filled, so IsLoaded stays true; DestroyExpressAd or LoadBanner
        // empties it.
        _network.NativeAdManager?.ShowBanner(
            mExpressBannerAd, new TTExpressAdInteractionListener(this, ExpressAdKind.Banner), new TTDislikeInteractionListener());
    }

    public void ShowExpressFeedAd()
    {
        if (mExpressFeedad is null)
        {
            Log.Error(LoadFirst);
            return;
        }

        mExpressFeedad.SetListener(new TTExpressAdInteractionListener(this, ExpressAdKind.Feed));
        _network.NativeAdManager?.ShowFeed(mExpressFeedad, new TTExpressAdDislikeCallback(this, ExpressAdKind.Feed));
    }

    /// <summary>Takes the advertisement of that kind out of the window and forgets it.</summary>
    internal void DestroyExpressAd(ExpressAdKind kind)
    {
        // The ref local stands for the field itself, so setting it to null below empties
        // mExpressBannerAd or mExpressFeedad. Any kind but Banner selects the feed.
        ref var held = ref kind == ExpressAdKind.Banner ? ref mExpressBannerAd : ref mExpressFeedad;
        if (held is not null)
        {
            _network.NativeAdManager?.Destroy(held);
            held = null;
        }
    }

    private void LoadBanner()
    {
        // Disposed while the field still refers to it; after the next line nothing here could
        // reach the old banner.
        mExpressBannerAd?.Dispose();
        mExpressBannerAd = null;
        var unitId = GetAdSceneId(EAdsSceneType.Banner);
        XLog.Debug("加载banner广告 id:{0}", unitId);
        var request = new AdRequest(unitId) { ViewSize = new Vector2(600, 90) };
        AdNative.LoadBanner(request, new TTExpressAdListener(this, ExpressAdKind.Banner));
    }

    private void LoadFeed()
    {
        mExpressFeedad?.Dispose();
        mExpressFeedad = null;
        var request = new AdRequest(GetAdSceneId(EAdsSceneType.Scene2)) { ViewSize = new Vector2(350, 0), IsVertical = false };
        XLog.Debug("加载信息流广告 load feed ad");
        AdNative.LoadFeed(request, new TTExpressAdListener(this, ExpressAdKind.Feed));
    }
}
