namespace Tindaro.Game;

/// <summary>Takes a word card out of use. Body: the card's key.</summary>
public sealed class XCancelWordCardCommand : XGameSvrMsgCommand<ReqCancelWordCard, RespCancelWordCard>
{
    protected override void OnRequest(ReqCancelWordCard req, XMessage? msg)
    {
        req.Key = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqCancelWordCard req, RespCancelWordCard resp)
    {
        base.OnResponse(req, resp);
        XGame.UserModel.EquipCard.Remove(req.Key);
        XGame.SendEvent(GameEvents.UpdateEquipCard);
    }
}
