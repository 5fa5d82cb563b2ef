/*
 * Most calls either go straight to the store's service, with their properties as JSON, or do
 * nothing. A payment takes two calls: OnPayRequest logs the order and remembers it by id, and
 * OnPaySuccess, which is given only the id, looks the rest up to report the charge.
 */
using System.Text.Json;

namespace Tindaro.Game;

/// <summary>Forwards the plug-in bridge's analytics calls to the store's analytics service.</summary>
public sealed class XTapTapAnalytics : IAnalytics
{
    /// <summary>
    /// Both the keys that OnPaySuccess reads by and the property names in the logged JSON, so
    /// renaming a value changes the event too.
    /// </summary>
    private const string OrderId = "orderId";
    private const string ProductId = "productId";
    private const string CurrencyAmount = "currencyAmount";
    private const string CurrencyType = "currencyType";
    private const string VirtualCurrencyAmount = "virtualCurrencyAmount";
    private const string PaymentType = "paymentType";

    /// <summary>
    /// Taken once at construction, so OutsideSdks.Current must be in place before this object is
    /// made.
    /// </summary>
    private readonly IStoreAnalytics _service = OutsideSdks.Current.Analytics;
    private readonly Dictionary<string, Dictionary<string, object?>> m_orders = [];

    public void Init()
    {
    }

    public void StartSession()
    {
    }

    public void StopSession()
    {
    }

    public void LogEvent(string eventId, Dictionary<string, object?> param) =>
        _service.TrackEvent(eventId, JsonSerializer.Serialize(param));

    public void SetUserId(string userId) => _service.SetUser(userId);

    /// <summary>
    /// The name "level" with the value "3" is sent as {"level":"3"}.
    /// </summary>
    public void SetUserProperty(string propertyName, string propertyValue) => _service.RegisterStaticProperties(
        JsonSerializer.Serialize(new Dictionary<string, string> { [propertyName] = propertyValue }));

    public void LogResource(string currency, float amount, string itemType, string itemId)
    {
    }

    public void OnPayRequest(
        string orderId, string productId, double currencyAmount, string currencyType,
        double virtualCurrencyAmount, string paymentType)
    {
        var order = new Dictionary<string, object?>
        {
            [OrderId] = orderId,
            [ProductId] = productId,
            [CurrencyAmount] = currencyAmount,
            [CurrencyType] = currencyType,
            [VirtualCurrencyAmount] = virtualCurrencyAmount,
            [PaymentType] = paymentType,
        };
        // A repeated order id keeps the first order, though the event is logged again.
        m_orders.TryAdd(orderId, order);
        // The event is named after the method, so renaming the method renames the event.
        LogEvent(nameof(OnPayRequest), order);
    }

    public void OnPaySuccess(string orderId)
    {
        // An id that was never requested yields an empty order, and so empty texts and an amount
        // of 0 instead of an exception.
        var order = m_orders.GetValueOrDefault(orderId) ?? [];
        string Text(string key) => order.GetValueOrDefault(key) as string ?? "";
        // The cast matches only a boxed double, which is what OnPayRequest stores; another number
        // type would count as 0.
        var amount = (long)(order.GetValueOrDefault(CurrencyAmount) as double? ?? 0);
        _service.Charge(orderId, Text(ProductId), amount, Text(CurrencyType), Text(PaymentType), "");
    }
}
