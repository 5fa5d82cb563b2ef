/*
 * Checks through the log that a repeated payment request does not replace the first one's values
 * when its order is charged.
 */
namespace Tindaro.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void APaymentIsChargedWithTheValuesOfItsFirstRequest()
    {
        using var stage = new StateStage();
        var analytics = new XTapTapAnalytics();
        analytics.OnPayRequest("o1", "coins", 6.9, "CNY", 60, "card");
        analytics.OnPayRequest("o1", "cards", 1, "CNY", 10, "card");
        analytics.OnPaySuccess("o1");
        analytics.OnPaySuccess("o2");

        Assert.Equal(1, stage.CountLogged("""event OnPayRequest {"orderId":"o1","productId":"coins","currencyAmount":6.9,"""));
        // The amount 6.9 is charged as 6. Order "o2" was never requested, so its charge has
        // blanks.
        Assert.Equal((1, 1), (stage.CountLogged("charge o1, coins, 6 CNY, card"), stage.CountLogged("charge o2, , 0 , ")));
    }
}
