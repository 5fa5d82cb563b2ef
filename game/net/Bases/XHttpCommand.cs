using Google.Protobuf;
using IMessage = Kestrom.IMessage;

namespace Tindaro.Game;

/// <summary>A command that posts one request message to a service and acts on its answer.</summary>
/// <remarks>Every send ends once: in its typed answer, in <see cref="OnError"/> or in <see cref="OnDropped"/>.</remarks>
public abstract class XHttpCommand<TReq, TResp> : XCommand, IHttpRequestHandler
    where TReq : class, IMessage<TReq>, new()
    where TResp : class, IMessage<TResp>, new()
{
    private const string RequestPrefix = "Req";

    protected abstract string SvrName { get; }

    protected virtual bool IsMock => ConfigSO.IsMocking;

    public override void OnExecute(IMessage message)
    {
        var req = new TReq();
        OnRequest(req, message as XMessage);
        if (IsMock)
        {
            OnResponse(req, OnMock(req));
        }
        else if (XGame.NetManager.HttpClient is { } client)
        {
            var path = $"{SvrName}/{typeof(TReq).Name[RequestPrefix.Length..].ToLowerInvariant()}";
            client.Send(new XHttpRequest(path, req.ToByteArray(), req, this));
        }
        else
        {
            OnDropped();
        }
    }

    public virtual void OnResponse(object req, byte[] respMsg)
    {
        TResp resp;
        try
        {
            resp = Wire.Parse<TResp>(respMsg);
        }
        catch (InvalidProtocolBufferException exception)
        {
            XLog.Error("Http resp {0} is unreadable: {1}", typeof(TResp).Name, exception.Message);
            OnError(NetErrorCode.BadAnswer, NetErrorCode.BadAnswerText);
            return;
        }

        XLog.Warn("Http resp {0}", WithoutToken(resp));
        OnResponse((TReq)req, resp);
    }

    public abstract void OnError(int code, string msg);

    public virtual int GetTryMaxCount() => 3;

    /// <summary>Fills the request from the values that the command was sent with.</summary>
    protected abstract void OnRequest(TReq req, XMessage? msg);

    protected abstract void OnResponse(TReq req, TResp resp);

    /// <summary>The request was built, but there is no HTTP client yet to take it.</summary>
    protected abstract void OnDropped();

    protected virtual TResp OnMock(TReq req) => new();

    private static object WithoutToken(TResp resp) => resp switch
    {
        RespLoginByToken login => new RespLoginByToken(login) { HeaderToken = "" },
        RespLoginByBytedance login => new RespLoginByBytedance(login) { HeaderToken = "" },
        _ => resp,
    };
}
