/*
 * Passes the outcome of a request on to its sender, together with the request object on success;
 * without a handler the outcome is only logged.
 */
namespace Tindaro.Game;

/// <summary>A serialised request message, tied to the command that sent it.</summary>
public sealed class XHttpRequest(string m_path, byte[] m_request, object m_req, IHttpRequestHandler? m_handler) : IHttpRequest
{
    private int m_tryCount;

    public string Path => m_path;

    public byte[] OnRequest() => m_request;

    public void OnResponse(byte[] msg)
    {
        XLog.Debug("Http {0} has response", m_path);
        m_handler?.OnResponse(m_req, msg);
    }

    public void OnError(int code, string msg)
    {
        XLog.Error("Http {0} has code {1}, msg {2}", m_path, code, msg);
        m_handler?.OnError(code, msg);
    }

    /// <summary>
    /// With a maximum of 3, the first two failures allow another attempt and the third does not.
    /// Without a handler the comparison with null is false, so nothing is retried.
    /// </summary>
    public bool OnTry() => ++m_tryCount < m_handler?.GetTryMaxCount();
}
