/*
 * Turns the events of one viewing into a reward result through the shared RewardViewing, which
 * remembers whether a result has gone out. Reaching the end of the video reports nothing by
 * itself; the verdict comes with OnRewardVerify.
 */
namespace Tindaro.Game;

/// <summary>Hears the events of a shown rewarded video.</summary>
public sealed class TTRewardAdInteraction(RewardViewing viewing)
{
    public void OnAdShow() => XLog.Debug("激励视频广告 OnAdShow---------");

    public void OnAdVideoBarClick() => XLog.Debug("激励视频广告 OnAdVideoBarClick---------");

    public void OnRewardArrived() => XLog.Debug("激励视频广告 OnRewardArrived---------");

    public void OnVideoComplete() => XLog.Debug("激励视频广告 OnVideoComplete---------");

    public void OnVideoSkip() => XLog.Debug("激励视频广告 OnVideoSkip---------");

    public void OnRewardVerify(bool verified, int amount, string name, int type, float proposal)
    {
        XLog.Debug("激励视频广告 OnRewardVerify---------");
        viewing.Report(verified);
    }

    public void OnVideoError()
    {
        XLog.Debug("激励视频广告 OnVideoError---------");
        // After a verdict this sends nothing; without one it reports false, and a later close then
        // stays silent.
        viewing.ReportNoRewardUnlessReported();
    }

    public void OnAdClose()
    {
        XLog.Debug("激励视频广告 OnAdClose---------");
        viewing.Close();
    }
}
