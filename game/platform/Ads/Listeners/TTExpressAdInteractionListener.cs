/*
 * Logs what happens to one shown advertisement and changes no state. For a feed advertisement
 * TTExpressAdListener attaches it at load time, whereas a banner's is handed to
 * INativeAdManager.ShowBanner.
 */
namespace Tindaro.Game;

/// <summary>Hears the events of a shown banner or feed advertisement.</summary>
public sealed class TTExpressAdInteractionListener(XTouTiaoAd adapter, ExpressAdKind kind)
{
    public XTouTiaoAd Adapter => adapter;

    public ExpressAdKind Kind => kind;

    public void OnAdShow() => XLog.Debug("TTExpressAdInteractionListener OnAdShow---------");

    public void OnAdClicked() => XLog.Debug("TTExpressAdInteractionListener OnAdClicked---------");

    /// <summary>
    /// Closing leaves just a log line; the advertisement is neither disposed of nor cleared from
    /// the adapter here.
    /// </summary>
    public void OnAdClose() => XLog.Debug("TTExpressAdInteractionListener OnAdClose---------");

    public void OnAdRemoved() => XLog.Debug("TTExpressAdInteractionListener onAdRemoved---------");

    public void OnAdViewRenderError(int code, string message) =>
        XLog.Debug("TTExpressAdInteractionListener OnAdViewRenderError----{0} {1}-----", code, message);

    public void OnAdViewRenderSucc(float width, float height) =>
        XLog.Debug("TTExpressAdInteractionListener OnAdViewRenderSucc------{0} {1}---", width, height);
}
