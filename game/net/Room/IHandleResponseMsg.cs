namespace Tindaro.Game;

/// <summary>The handler of the answer to a request frame.</summary>
public interface IHandleResponseMsg
{
    ushort RequestFuncID { get; }

    ushort ResponseFuncID { get; }

    void OnRawResponse(byte[] msg);

    void OnError(string err);
}
