namespace Tindaro.Game;

/// <summary>Gives meaning to what a <see cref="XWebsocketClient"/> sends and receives.</summary>
public interface ISocketMiddleware
{
    byte[] OnRequest(XSocketMsg msg);

    void OnMessage(byte[] msg);

    void OnError(string err);

    void OnClose(int code, string msg);

    void OnOpen();

    void CreateHeartbeat();
}
