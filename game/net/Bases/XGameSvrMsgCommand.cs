/*
 * Sends derived commands to paths under "gamesvr/", completed by the request type's name without
 * its Req prefix.
 */
using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>A command of the game service.</summary>
public abstract class XGameSvrMsgCommand<TReq, TResp> : XSvrMsgCommand<TReq, TResp>
    where TReq : class, IMessage<TReq>, new()
    where TResp : class, IMessage<TResp>, new()
{
    protected override string SvrName => "gamesvr";
}
