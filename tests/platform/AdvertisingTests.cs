/*
 * Covers rewarded videos: when a press finds one, when it pays and when the next is loaded. Most
 * tests launch a game against a TestServer, with a LocalAdNetwork put in before the start, and
 * press through ShowVideo. Its return value tells whether a video was found, while the reward
 * arrives later through a callback that adds to _results. One test feeds scripted videos straight
 * to an adapter to control the order of the callbacks.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class AdvertisingTests : IDisposable
{
    private readonly TestServer _server = TestServer.Start(samples: false);
    private readonly LocalAdNetwork _network = new();
    private readonly List<bool> _results = [];

    public void Dispose() => _server.Dispose();

    [Fact]
    public void EveryPressFindsAVideoWhichPaysOnlyWhenWatchedToItsEnd()
    {
        using var game = Launch();
        // The same array gives the steps and the expected results. The last true follows an
        // abandoned video, so it shows that giving up does not spoil the next one.
        bool[] watched = [true, true, false, true];
        foreach (var toTheEnd in watched)
        {
            Assert.True(ShowVideo(game));
            game.WatchVideo(toTheEnd);
        }

        Assert.Equal(watched, _results);
    }

    [Fact]
    public void APressInTheFrameInWhichADialogClosedFindsItsVideo()
    {
        using var game = Launch();
        game.Do(() => XPopUpView.Push("warm_tip", "confirm", XGame.UIManager.Pop));
        game.Do(XGame.UIManager.Pop);
        Assert.True(ShowVideo(game));
    }

    [Fact]
    public void WithoutANetworkAPressFailsButAsksForTheVideoThatTheNextOneFinds()
    {
        _network.IsOffline = true;
        using var game = Launch();
        Assert.False(ShowVideo(game));
        game.UntilIdle();

        _network.IsOffline = false;
        // The network is back, but the attempt made while offline left nothing loaded. This press
        // fails as well and starts the load that the press after it finds.
        Assert.False(ShowVideo(game));
        game.UntilIdle();
        Assert.Empty(_results);
        Assert.True(ShowVideo(game));
    }

    [Fact]
    public void NothingIsLoadedWhileThePlayerTypes()
    {
        _network.IsOffline = true;
        using var game = Launch();
        game.Show(Ui.Field(null, limit: 10).Wide(600).Pin(Anchor.Center).Named("field"));
        game.Do(() => XGame.UserModel.AvoidBannerAd = 0);
        game.UntilIdle();
        // Filling the field leaves it in focus. Ten seconds with the network available must then
        // pass without a load, until the tap outside the field ends the typing.
        game.Fill("field", "猫");
        _network.IsOffline = false;
        game.Seconds(10);
        Assert.False(XGame.ADModel.IsAdLoaded(EAdsSceneType.Video));

        game.TapAt(new Vector2(10, 10));
        game.UntilIdle();
        Assert.True(XGame.ADModel.IsAdLoaded(EAdsSceneType.Video));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoThatClosesLateReportsOnceAndSparesTheNextOne(bool isVerified)
    {
        using var game = Launch();
        var (adapter, shown, next) = (new XTouTiaoAd(), new ScriptedVideo(), new ScriptedVideo());
        // The returned value does not matter here: the call registers _results.Add as the receiver
        // of the result.
        ShowVideo(game);
        new TTRewardListener(adapter).OnRewardVideoAdLoad(shown);
        adapter.Show(EAdsSceneType.Video, "");
        game.Do(isVerified ? () => shown.Listener.OnRewardVerify(true, 1, "", 0, 1) : shown.Listener.OnVideoError);
        // The next video arrives before the shown one has closed. The late close must dispose of
        // the old one, add no second result and leave the new one loaded.
        new TTRewardListener(adapter).OnRewardVideoAdLoad(next);

        game.Do(shown.WatchAgainListener.OnAdClose);
        game.UntilIdle();
        Assert.Equal([isVerified], _results);
        Assert.Equal((true, false, true), (shown.IsDisposed, next.IsDisposed, adapter.IsLoaded(EAdsSceneType.Video)));
    }

    private GameDriver Launch()
    {
        // The network is replaced in the prepare step, before the game can ask for its first
        // video.
        var game = GameDriver.Launch(_server, prepare: () => OutsideSdks.Current.Ads = _network);
        game.ReachStartScreen();
        return game;
    }

    private bool ShowVideo(GameDriver game) => game.Get(() => XGame.ADModel.ShowAds(EAdsSceneType.Video, _results.Add));

    /// <summary>
    /// Shows nothing and keeps its listeners, so a test can raise each callback when it chooses.
    /// </summary>
    private sealed class ScriptedVideo : IRewardVideoAd
    {
        public TTRewardAdInteraction Listener { get; private set; } = null!;

        public TTRewardAdInteraction WatchAgainListener { get; private set; } = null!;

        public bool IsDisposed { get; private set; }

        public void SetListeners(TTRewardAdInteraction listener, TTRewardAdInteraction watchAgainListener) =>
            (Listener, WatchAgainListener) = (listener, watchAgainListener);

        public void Show()
        {
        }

        public void Dispose() => IsDisposed = true;
    }
}
