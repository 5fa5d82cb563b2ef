namespace Tindaro.Game;

/// <summary>The outside services that the adapters call; each is its local stand-in unless it is replaced before the boot.</summary>
public sealed class OutsideSdks
{
    private static readonly AppLocal<OutsideSdks> s_current = new(() => new OutsideSdks());

    public static OutsideSdks Current => s_current.Value;

    public IStoreSdk Store { get; set; } = new LocalStore();

    public IAgeLimitKit AgeLimit { get; set; } = new LocalAgeLimitKit();

    public IPlayerFeed Feed { get; set; } = new LocalPlayerFeed();

    public IStoreAnalytics Analytics { get; set; } = new LocalAnalytics();

    public IShareSheet ShareSheet { get; set; } = new LocalShareSheet();

    public IAdNetwork Ads { get; set; } = new LocalAdNetwork();
}
