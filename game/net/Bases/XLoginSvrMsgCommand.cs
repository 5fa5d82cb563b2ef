/*
 * Puts derived commands under "loginsvr/", so a request type ReqAbc would post to loginsvr/abc.
 */
using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>A command of the login service.</summary>
public abstract class XLoginSvrMsgCommand<TReq, TResp> : XSvrMsgCommand<TReq, TResp>
    where TReq : class, IMessage<TReq>, new()
    where TResp : class, IMessage<TResp>, new()
{
    protected override string SvrName => "loginsvr";
}
