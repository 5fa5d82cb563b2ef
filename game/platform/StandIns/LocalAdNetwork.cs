/*
 * Plays three roles with one object: the network hands itself out as loader and as current
 * activity. Rewarded videos and splashes go through Serve, which grants or refuses by IsOffline;
 * banners, feeds and full-screen videos go straight to Refuse. Both paths post the answer through
 * StandIn.Later, so a listener hears nothing before its request has returned.
 */
namespace Tindaro.Game;

/// <summary>An advertising network that serves a splash and a rewarded video of our own, and nothing else.</summary>
public sealed class LocalAdNetwork : IAdNetwork, IAdLoader, IAdActivity
{
    private const int NoAdCode = 1;
    private const string NoAdMessage = "There is no advertisement.";

    /// <summary>
    /// The same splash is the manager and the ad of each load, so its listener and page are shared
    /// between loads.
    /// </summary>
    private readonly LocalSplash _splash = new();

    /// <summary>While set, every request fails.</summary>
    public bool IsOffline { get; set; }

    public IAdActivity CurrentActivity => this;

    public ISplashAdManager SplashAdManager => _splash;

    public INativeAdManager? NativeAdManager => null;

    public float Density => 1;

    public void Init(Action<bool, string> onDone) => StandIn.Later(() => onDone(true, "local"));

    public void RequestPermissionIfNecessary()
    {
    }

    public IAdLoader CreateLoader() => this;

    public void LoadRewardVideo(AdRequest request, TTRewardListener listener) =>
        Serve(() => listener.OnRewardVideoAdLoad(new LocalRewardVideo()), listener.OnError);

    public void LoadSplash(AdRequest request, TTSplashAdListener listener, int timeoutMilliseconds) => Serve(
        () =>
        {
            listener.OnSplashLoadSuccess();
            listener.OnSplashRenderSuccess(_splash);
        },
        listener.OnSplashLoadFail);

    public void LoadBanner(AdRequest request, TTExpressAdListener listener) => Refuse(listener.OnError);

    public void LoadFeed(AdRequest request, TTExpressAdListener listener) => Refuse(listener.OnError);

    public void LoadFullScreenVideo(AdRequest request, TTFullScreenVideoAdListener listener) => Refuse(listener.OnError);

    private static void Refuse(Action<int, string> onError) => StandIn.Later(() => onError(NoAdCode, NoAdMessage));

    private void Serve(Action onLoaded, Action<int, string> onError)
    {
        // Read when the request is made, so a change before the posted answer arrives has no
        // effect on it.
        if (IsOffline)
        {
            Refuse(onError);
        }
        else
        {
            StandIn.Later(onLoaded);
        }
    }
}
