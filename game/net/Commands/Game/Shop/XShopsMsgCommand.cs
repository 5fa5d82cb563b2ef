namespace Tindaro.Game;

/// <summary>Fetches the shop's coin offers and word cards.</summary>
public sealed class XShopsMsgCommand : XGameSvrMsgCommand<ReqShops, RespShops>
{
    protected override void OnResponse(ReqShops req, RespShops resp)
    {
        base.OnResponse(req, resp);
        XGame.ShopModel.ShopGolds = resp.ShopGolds;
        XGame.ShopModel.Cards = resp.Cards;
        XGame.SendEvent(GameEvents.UpdateShop);
    }
}
