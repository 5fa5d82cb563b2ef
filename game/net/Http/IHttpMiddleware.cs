namespace Tindaro.Game;

/// <summary>Encodes and decodes bodies, and takes what the answers' headers bring.</summary>
public interface IHttpMiddleware
{
    byte[] OnRequest(IHttpRequest request);

    void OnResponse(IHttpRequest request, int code, byte[]? msg);

    void OnTimestamp(int timestamp);

    void OnToken(string token);
}
