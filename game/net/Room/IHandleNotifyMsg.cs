namespace Tindaro.Game;

/// <summary>The handler of one kind of notice.</summary>
public interface IHandleNotifyMsg
{
    ushort FuncID { get; }

    void OnRawResponse(byte[] msg);
}
