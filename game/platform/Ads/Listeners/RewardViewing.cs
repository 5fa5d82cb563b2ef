namespace Tindaro.Game;

/// <summary>One rewarded video from its showing to its close, which its two listeners share.</summary>
public sealed class RewardViewing(IRewardVideoAd ad)
{
    private bool _isReported;

    public void Report(bool verified)
    {
        _isReported = true;
        XGame.PluginsSDK.SendAdsResult(verified);
    }

    public void ReportNoRewardUnlessReported()
    {
        if (!_isReported)
        {
            Report(false);
        }
    }

    /// <summary>Ends this video only: by now the adapter may well hold the next.</summary>
    public void Close()
    {
        ReportNoRewardUnlessReported();
        ad.Dispose();
    }
}
