/*
 * Supplies "datasvr" as the first segment of the request path, ahead of the lowercased request
 * name.
 */
using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>A command of the data service.</summary>
public abstract class XDataSvrMsgCommand<TReq, TResp> : XSvrMsgCommand<TReq, TResp>
    where TReq : class, IMessage<TReq>, new()
    where TResp : class, IMessage<TResp>, new()
{
    protected override string SvrName => "datasvr";
}
