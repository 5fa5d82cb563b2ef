/*
 * Buys a card and then updates the balance and the owned cards before the events go out, so
 * listeners see both. The balance is the server's figure, not a local subtraction.
 */
namespace Tindaro.Game;

/// <summary>Buys a word card with coins. Body: the card's key.</summary>
public sealed class XBuyWordCardCommand : XGameSvrMsgCommand<ReqBuyWordCard, RespBuyWordCard>
{
    protected override void OnRequest(ReqBuyWordCard req, XMessage? msg)
    {
        req.Key = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqBuyWordCard req, RespBuyWordCard resp)
    {
        base.OnResponse(req, resp);
        XLog.Debug("剩余金币" + resp.Gold);
        XGame.UserModel.Coin = resp.Gold;
        // The card itself comes from the shop's list. If its key is not there, OwnCards stays
        // unchanged while the coins are still updated.
        if (XGame.ShopModel.Cards.FirstOrDefault(card => card.Key == req.Key) is { } bought)
        {
            XGame.UserModel.OwnCards.Add(bought);
        }

        XHintView.Push("shop_tips3", 2, needMask: false);
        XGame.SendEvent(GameEvents.UpdateCoin);
        XGame.SendEvent(GameEvents.UpdateShop);
    }
}
