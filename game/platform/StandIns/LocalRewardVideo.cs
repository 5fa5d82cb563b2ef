/*
 * Show puts up a page whose film ends in Finish and whose close button ends in Skip; both report
 * to the listener and then go through Close, which removes the page before it calls OnAdClose.
 */
namespace Tindaro.Game;

/// <summary>A rewarded video: a few seconds of <see cref="RewardFilm"/>, which pay only when watched to their end.</summary>
public sealed class LocalRewardVideo : IRewardVideoAd
{
    private TTRewardAdInteraction? _listener;
    private SceneObject? _page;

    public void SetListeners(TTRewardAdInteraction listener, TTRewardAdInteraction watchAgainListener) => _listener = listener;

    public void Show()
    {
        _page = StandIn.Show(StandInTemplates.Video(new RewardFilm(Finish), Skip));
        StandIn.Later(() => _listener?.OnAdShow());
    }

    public void Dispose()
    {
        _page?.Destroy();
        _page = null;
    }

    private void Finish()
    {
        // The reward is reported before the close, so a listener can settle it by the time
        // OnAdClose comes.
        _listener?.OnVideoComplete();
        _listener?.OnRewardVerify(verified: true, amount: 1, name: "", type: 0, proposal: 1);
        _listener?.OnRewardArrived();
        Close();
    }

    private void Skip()
    {
        _listener?.OnVideoSkip();
        Close();
    }

    private void Close()
    {
        Dispose();
        _listener?.OnAdClose();
    }
}
