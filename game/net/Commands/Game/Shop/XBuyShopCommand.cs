namespace Tindaro.Game;

/// <summary>Obtains a dress item for a watched video. Body: the item's key.</summary>
public sealed class XBuyShopCommand : XGameSvrMsgCommand<ReqBuyShop, RespBuyShop>
{
    protected override void OnRequest(ReqBuyShop req, XMessage? msg)
    {
        req.Key = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqBuyShop req, RespBuyShop resp)
    {
        base.OnResponse(req, resp);
        XGame.ShopModel.HoldShops[req.Key] = resp.Shop ?? new Shop { Key = req.Key };
        XHintView.Push("shop_tips3", 2, needMask: false);
        XGame.SendEvent(GameEvents.UpdateDress);
    }
}
