/*
 * Hands a loaded full-screen video to the adapter and logs the other outcomes. A failed load
 * leaves the adapter's field as it was.
 */
namespace Tindaro.Game;

/// <summary>Hears how the loading of a full-screen video went.</summary>
public sealed class TTFullScreenVideoAdListener(XTouTiaoAd adapter)
{
    public void OnError(int code, string message) =>
        XLog.Debug("TTFullScreenVideoAdListener OnError-----{0} {1}----", code, message);

    public void OnFullScreenVideoAdLoad(IFullScreenVideoAd ad)
    {
        XLog.Debug("TTFullScreenVideoAdListener OnFullScreenVideoAdLoad---------");
        // The video is stored on loading, without waiting for either cached event.
        adapter.fullScreenVideoAd = ad;
    }

    public void OnExpressFullScreenVideoAdLoad() =>
        XLog.Debug("TTFullScreenVideoAdListener OnExpressFullScreenVideoAdLoad---------");

    public void OnFullScreenVideoCached() => XLog.Debug("TTFullScreenVideoAdListener OnFullScreenVideoCached---------");

    /// <summary>
    /// The video passed here is not stored; the adapter's comes from the load event.
    /// </summary>
    public void OnFullScreenVideoCached(IFullScreenVideoAd ad) =>
        XLog.Debug("TTFullScreenVideoAdListener OnFullScreenVideoCached------ad---");
}
