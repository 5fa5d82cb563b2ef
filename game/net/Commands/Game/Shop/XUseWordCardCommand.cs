/*
 * Adds the requested key to EquipCard only when the server has answered, so a failure leaves
 * nothing to undo. XCancelWordCardCommand is the counterpart that removes the key.
 */
namespace Tindaro.Game;

/// <summary>Puts a word card to use. Body: the card's key.</summary>
public sealed class XUseWordCardCommand : XGameSvrMsgCommand<ReqUseWordCard, RespUseWordCard>
{
    protected override void OnRequest(ReqUseWordCard req, XMessage? msg)
    {
        req.Key = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqUseWordCard req, RespUseWordCard resp)
    {
        base.OnResponse(req, resp);
        XGame.UserModel.EquipCard.Add(req.Key);
        XGame.SendEvent(GameEvents.UpdateEquipCard);
    }
}
