namespace Kestrom;

/// <summary>Forwards JSON posts to whichever client the game has put here.</summary>
public sealed class XHttp : XSingleton<XHttp>
{
    public IHttp? m_http;

    public void Post(string uri, string jsonData, Action<bool, string> callback)
    {
        if (m_http is null)
        {
            XLog.Error("the http don't set client");
            callback(false, "");
        }
        else
        {
            m_http.Post(uri, jsonData, callback);
        }
    }
}
