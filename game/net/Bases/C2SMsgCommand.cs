using Google.Protobuf;
using IMessage = Kestrom.IMessage;

namespace Tindaro.Game;

/// <summary>A command that sends one message to the live room.</summary>
public abstract class C2SMsgCommand<T> : XCommand
    where T : IMessage<T>, new()
{
    public virtual ushort RequestFuncID => (ushort)FuncId;

    protected virtual XSocketMiddleware? Middleware => XGame.NetManager.RoomMiddleware;

    protected abstract ECSRoomMsg FuncId { get; }

    protected virtual bool IsMock => false;

    public override void OnExecute(IMessage message)
    {
        var req = new T();
        OnRequest(req, message);
        if (ConfigSO.IsMocking || IsMock)
        {
            OnMock(req);
        }
        else if (Middleware is { } middleware)
        {
            middleware.Send(XSocketMsg.NewNormalMessage(RequestFuncID, req.ToByteArray()), null);
        }
        else
        {
            XLog.Error("Middleware == null");
        }
    }

    /// <summary>Fills the message from the values that the command was sent with.</summary>
    protected virtual void OnRequest(T req, IMessage message)
    {
    }

    /// <summary>Runs in place of the send while the mock switch is on.</summary>
    protected virtual void OnMock(T req)
    {
    }
}
