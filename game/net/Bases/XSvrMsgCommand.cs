using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>What the four services' commands share: the wait mask from request to answer, and the error policy.</summary>
/// <remarks>An override fills the request before it calls the base, so that a bad body cannot leave the mask up.</remarks>
public abstract class XSvrMsgCommand<TReq, TResp> : XHttpCommand<TReq, TResp>
    where TReq : class, IMessage<TReq>, new()
    where TResp : class, IMessage<TResp>, new()
{
    /// <summary>A background command leaves the wait mask alone.</summary>
    protected virtual bool IsBackground => false;

    public override void OnError(int code, string msg) => NetErrorHandle.Handle(code, msg, needPopMask: !IsBackground);

    protected override void OnRequest(TReq req, XMessage? msg)
    {
        if (!IsBackground)
        {
            XNetMaskView.Push();
        }
    }

    protected override void OnResponse(TReq req, TResp resp) => PopMask();

    protected override void OnDropped() => PopMask();

    protected void PopMask()
    {
        if (!IsBackground)
        {
            XNetMaskView.Pop();
        }
    }
}
