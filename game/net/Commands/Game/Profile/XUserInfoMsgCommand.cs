/*
 * Replaces the player's held values with those in the server's answer, without raising an event of
 * its own.
 */
namespace Tindaro.Game;

/// <summary>Fetches the player's likes, coins, dress items and word cards.</summary>
public sealed class XUserInfoMsgCommand : XGameSvrMsgCommand<ReqUserInfo, RespUserInfo>
{
    protected override void OnResponse(ReqUserInfo req, RespUserInfo resp)
    {
        base.OnResponse(req, resp);
        var (user, held) = (XGame.UserModel, XGame.ShopModel.HoldShops);
        // The dictionary is emptied first so that items missing from the answer disappear; the
        // indexer lets a repeated key keep its last item.
        held.Clear();
        foreach (var item in resp.Shops)
        {
            held[item.Key] = item;
        }

        user.LikeCount = resp.LikeCount;
        user.Coin = resp.Gold;
        user.OwnCards = resp.OwnCards;
        user.EquipCard = resp.CardKeys;
    }
}
