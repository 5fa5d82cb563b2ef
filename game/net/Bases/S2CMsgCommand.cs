using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>The handler of one notice of the live room; start-up registers it with <see cref="XSocketMiddleware"/>.</summary>
public abstract class S2CMsgCommand<T> : IHandleNotifyMsg
    where T : IMessage<T>, new()
{
    public virtual ushort FuncID => (ushort)FuncId;

    protected abstract ESCRoomMsg FuncId { get; }

    public virtual void OnRawResponse(byte[] msg) => OnResponse(Wire.Parse<T>(msg));

    protected abstract void OnResponse(T resp);
}
