/*
 * Describes what an analytics service is told about sessions, users, events and payments.
 * OnPaySuccess carries only the order id, so that id is what links it to its OnPayRequest.
 */
namespace Kestrom;

/// <summary>The adapter of one analytics service.</summary>
public interface IAnalytics
{
    void Init();

    void StartSession();

    void StopSession();

    void LogEvent(string eventId, Dictionary<string, object?> param);

    void SetUserId(string userId);

    void SetUserProperty(string propertyName, string propertyValue);

    void LogResource(string currency, float amount, string itemType, string itemId);

    void OnPayRequest(
        string orderId, string productId, double currencyAmount, string currencyType, double virtualCurrencyAmount, string paymentType);

    void OnPaySuccess(string orderId);
}
