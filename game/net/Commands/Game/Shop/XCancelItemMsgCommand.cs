namespace Tindaro.Game;

/// <summary>Tells the server that a dress item has been taken off. Body: the item's key.</summary>
public sealed class XCancelItemMsgCommand : XDressMsgCommand<ReqCancelItem, RespCancelItem>
{
    protected override void OnRequest(ReqCancelItem req, XMessage? msg)
    {
        req.Key = msg.Text();
        base.OnRequest(req, msg);
    }
}
