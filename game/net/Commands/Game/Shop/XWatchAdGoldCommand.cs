namespace Tindaro.Game;

/// <summary>Claims a coin offer for a watched video. Body: the offer's key.</summary>
public sealed class XWatchAdGoldCommand : XGameSvrMsgCommand<ReqWatchAdGold, RespWatchAdGold>
{
    protected override void OnRequest(ReqWatchAdGold req, XMessage? msg)
    {
        req.Key = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqWatchAdGold req, RespWatchAdGold resp)
    {
        base.OnResponse(req, resp);
        XGame.UserModel.Coin = resp.Gold;

        // By the server's clock, like the stamps that the offers come with.
        XGame.ShopModel.ShopGolds.FirstOrDefault(offer => offer.Key == req.Key)?.Timestamp =
            (int)(XGame.UserModel.ServerNow - DateTime.UnixEpoch).TotalSeconds;
        XHintView.Push("shop_tips3", 2, needMask: false);
        XGame.SendEvent(GameEvents.UpdateCoin);
    }
}
