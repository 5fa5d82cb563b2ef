/*
 * Hands the first advertisement of a load to the adapter, in the field that matches the kind.
 */
namespace Tindaro.Game;

/// <summary>Hears how the loading of a banner or feed advertisement went.</summary>
public sealed class TTExpressAdListener(XTouTiaoAd adapter, ExpressAdKind kind)
{
    public void OnError(int code, string message) => XLog.Debug("TTExpressAdListener OnError----{0} {1}-----", code, message);

    public void OnExpressAdLoad(IReadOnlyList<IExpressAd> ads)
    {
        XLog.Debug("TTExpressAdListener OnExpressAdLoad----{0}-----", ads.Count);
        // An empty list has no first element, so the adapter keeps what it held.
        if (ads is not [var first, ..])
        {
            return;
        }

        if (kind == ExpressAdKind.Banner)
        {
            adapter.mExpressBannerAd = first;
        }
        else
        {
            adapter.mExpressFeedad = first;
            // ShowFeed accepts no interaction listener, so it is attached here.
            first.SetListener(new TTExpressAdInteractionListener(adapter, kind));
        }
    }
}
