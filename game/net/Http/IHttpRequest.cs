namespace Tindaro.Game;

/// <summary>One service request, from the queue to its answer or its failure.</summary>
public interface IHttpRequest
{
    string Path { get; }

    byte[] OnRequest();

    void OnResponse(byte[] msg);

    void OnError(int code, string msg);

    /// <summary>Counts a failed attempt, and tells whether another is allowed.</summary>
    bool OnTry();
}

/// <summary>The sender of a request, who hears how it ended.</summary>
public interface IHttpRequestHandler
{
    void OnResponse(object req, byte[] resp);

    void OnError(int code, string msg);

    int GetTryMaxCount();
}
