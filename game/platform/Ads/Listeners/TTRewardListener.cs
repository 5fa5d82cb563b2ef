/*
 * Prepares a loaded rewarded video for showing and puts it in the adapter in place of the previous
 * one.
 */
namespace Tindaro.Game;

/// <summary>Hears how the loading of a rewarded video went.</summary>
public sealed class TTRewardListener(XTouTiaoAd adapter)
{
    public void OnError(int code, string message) => XLog.Debug("激励视频广告加载失败 OnError---------");

    public void OnRewardVideoAdLoad(IRewardVideoAd ad)
    {
        XLog.Debug("激励视频广告 OnRewardVideoAdLoad---------");
        var viewing = new RewardViewing(ad);
        // Both listeners get the same viewing, so a result reported through one keeps the other's
        // close from adding a false.
        ad.SetListeners(new TTRewardAdInteraction(viewing), new TTRewardAdInteraction(viewing));
        // The field is null until a first video has loaded.
        adapter.rewardAd?.Dispose();
        adapter.rewardAd = ad;
    }

    public void OnExpressRewardVideoAdLoad() => XLog.Debug("激励视频广告 OnExpressRewardVideoAdLoad---------");

    public void OnRewardVideoCached() => XLog.Debug("激励视频广告 OnRewardVideoCached---------");

    public void OnRewardVideoCached(IRewardVideoAd ad) => XLog.Debug("激励视频广告 OnRewardVideoCached----ad-----");
}
