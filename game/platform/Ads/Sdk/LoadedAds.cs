namespace Tindaro.Game;

/// <summary>A loaded video that rewards whoever watches it to its end.</summary>
public interface IRewardVideoAd : IDisposable
{
    /// <param name="listener">Hears the first viewing.</param>
    /// <param name="watchAgainListener">Hears any further one.</param>
    void SetListeners(TTRewardAdInteraction listener, TTRewardAdInteraction watchAgainListener);

    void Show();
}

/// <summary>A rendered start-up splash.</summary>
public interface ISplashAd
{
    /// <summary>The <see cref="InteractionType"/> of a splash whose click starts a download.</summary>
    const int DownloadType = 4;

    int InteractionType { get; }

    void SetListener(TTSplashAdInteractionListener listener);
}

/// <summary>A loaded banner or feed advertisement.</summary>
public interface IExpressAd : IDisposable
{
    void SetListener(TTExpressAdInteractionListener listener);
}

/// <summary>A loaded video that rewards nothing.</summary>
public interface IFullScreenVideoAd
{
    void Show();
}

/// <summary>Which of the two an <see cref="IExpressAd"/> is.</summary>
public enum ExpressAdKind
{
    Feed,
    Banner,
}
