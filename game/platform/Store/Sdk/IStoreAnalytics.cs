namespace Tindaro.Game;

/// <summary>The store's analytics service; properties are JSON texts.</summary>
public interface IStoreAnalytics
{
    void SetUser(string userId);

    void TrackEvent(string name, string properties);

    /// <summary>Adds properties to every later event.</summary>
    void RegisterStaticProperties(string properties);

    void Charge(string orderId, string productId, long amount, string currencyType, string paymentType, string extra);
}
