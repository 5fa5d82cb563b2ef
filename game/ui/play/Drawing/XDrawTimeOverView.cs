/*
 * Sells extra drawing time: a finished video and a payment in coins both end in BuyTime, which
 * sends the delay command with the game's id and the kind of payment.
 */
namespace Tindaro.Game;

/// <summary>The offer of extra drawing time, for a video or for coins.</summary>
public sealed class XDrawTimeOverView : XView
{
    private const int PaidByVideo = 0;
    private const int PaidByCoins = 1;

    public Button closeBtn = null!;
    public Button watchAdBtn = null!;
    public Button consumeCoinBtn = null!;
    public Label coinPriceText = null!;

    protected override void OnFirstFrame()
    {
        closeBtn.Clicked.Add(ScreenFlow.ShowLobby);
        watchAdBtn.Clicked.Add(() => RewardedVideo.Watch(() => BuyTime(PaidByVideo)));
        consumeCoinBtn.Clicked.Add(PayWithCoins);
        coinPriceText.Text = $"{XGame.GlobalsTable.DelayCostGold}";
    }

    private static void PayWithCoins()
    {
        // A balance equal to the price is enough: with a price of 50, 50 coins buy the time and 49
        // bring only the hint, with no command sent.
        if (XGame.UserModel.Coin < XGame.GlobalsTable.DelayCostGold)
        {
            XHintView.Push(NetDialogs.KeyOf((int)GameErrCode.GoldNotEnough), 1);
        }
        else
        {
            BuyTime(PaidByCoins);
        }
    }

    private static void BuyTime(int payment) => XGame.SendCommand<XDelayTimesMsgCommand>(XGame.GameModel.GameId, payment);
}
