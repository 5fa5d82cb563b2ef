/*
 * Turns each analytics call into one debug line starting with "analytics:", and keeps no state, so
 * the calls need no set order.
 */
namespace Tindaro.Game;

/// <summary>Analytics that go no further than the debug log: nothing leaves the machine.</summary>
public sealed class LocalAnalytics : IStoreAnalytics
{
    public void SetUser(string userId) => XLog.Debug("analytics: user {0}", userId);

    public void TrackEvent(string name, string properties) => XLog.Debug("analytics: event {0} {1}", name, properties);

    public void RegisterStaticProperties(string properties) => XLog.Debug("analytics: properties {0}", properties);

    /// <summary>
    /// The extra text is the one argument that the log line leaves out.
    /// </summary>
    public void Charge(string orderId, string productId, long amount, string currencyType, string paymentType, string extra) =>
        XLog.Debug("analytics: charge {0}, {1}, {2} {3}, {4}", orderId, productId, amount, currencyType, paymentType);
}
