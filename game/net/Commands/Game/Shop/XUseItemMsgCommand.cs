namespace Tindaro.Game;

/// <summary>Tells the server that a dress item has been put on. Body: the item's key.</summary>
public sealed class XUseItemMsgCommand : XDressMsgCommand<ReqUseItem, RespUseItem>
{
    protected override void OnRequest(ReqUseItem req, XMessage? msg)
    {
        req.Key = msg.Text();
        base.OnRequest(req, msg);
    }
}
