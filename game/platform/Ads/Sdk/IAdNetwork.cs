namespace Tindaro.Game;

/// <summary>The advertising network's SDK. Every listener is called on the main loop, on a later frame.</summary>
public interface IAdNetwork
{
    /// <summary>The window that the game runs in, if the network knows it.</summary>
    IAdActivity? CurrentActivity { get; }

    ISplashAdManager? SplashAdManager { get; }

    /// <summary>Null for a network that serves no banners and no feed advertisements.</summary>
    INativeAdManager? NativeAdManager { get; }

    /// <param name="onDone">Is given whether it succeeded, and a message.</param>
    void Init(Action<bool, string> onDone);

    void RequestPermissionIfNecessary();

    IAdLoader CreateLoader();
}

/// <summary>Requests advertisements.</summary>
public interface IAdLoader
{
    void LoadRewardVideo(AdRequest request, TTRewardListener listener);

    void LoadSplash(AdRequest request, TTSplashAdListener listener, int timeoutMilliseconds);

    void LoadBanner(AdRequest request, TTExpressAdListener listener);

    void LoadFeed(AdRequest request, TTExpressAdListener listener);

    void LoadFullScreenVideo(AdRequest request, TTFullScreenVideoAdListener listener);
}

/// <summary>A window in which the network can show something.</summary>
public interface IAdActivity
{
    /// <summary>Pixels for each density-independent unit.</summary>
    float Density { get; }
}

/// <summary>Puts a splash over a window and takes it away again.</summary>
public interface ISplashAdManager
{
    void Show(IAdActivity activity, ISplashAd ad);

    void DestroyView(IAdActivity activity);
}

/// <summary>Puts banners and feed advertisements into the window.</summary>
public interface INativeAdManager
{
    void ShowBanner(IExpressAd ad, TTExpressAdInteractionListener listener, TTDislikeInteractionListener dislike);

    void ShowFeed(IExpressAd ad, TTExpressAdDislikeCallback dislike);

    void Destroy(IExpressAd ad);
}
