namespace Tindaro.Game;

/// <summary>A transport that posts bytes and reports back once, on the main loop.</summary>
public interface IHttp
{
    /// <summary>A transport that hands over null has the request tried again.</summary>
    void Post(string url, IHttpReq request, Action<IHttpResp?> handler);
}

/// <summary>What a transport posts.</summary>
public interface IHttpReq
{
    IReadOnlyDictionary<string, string> GetHeader();

    byte[] GetRawData();

    double GetTimeoutSeconds();
}

/// <summary>What a transport brings back.</summary>
public interface IHttpResp
{
    /// <summary>The header's value, or "" when the answer has none.</summary>
    string GetHeader(string key);

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    int GetCode();

    byte[]? GetData();
}
