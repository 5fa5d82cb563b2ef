using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>A change of dress, which is shown before the server answers and is therefore put back when it fails.</summary>
public abstract class XDressMsgCommand<TReq, TResp> : XGameSvrMsgCommand<TReq, TResp>
    where TReq : class, IMessage<TReq>, new()
    where TResp : class, IMessage<TResp>, new()
{
    // One copy is enough, since the wait mask keeps a second change from starting.
    private Dictionary<int, string> _wornBefore = [];

    public override void OnError(int code, string msg)
    {
        foreach (var slot in (int[])[ShopModel.IconSlot, ShopModel.PenSlot])
        {
            XGame.ShopModel.Wear(slot, _wornBefore.GetValueOrDefault(slot, ""));
        }

        XHintView.Withdraw();
        base.OnError(code, msg);
    }

    protected override void OnRequest(TReq req, XMessage? msg)
    {
        _wornBefore = new(XGame.ShopModel.currentUseDress);
        base.OnRequest(req, msg);
    }
}
