/*
 * Hands the transport the very header dictionary, body array and timeout that it was built with,
 * without copying them.
 */
namespace Tindaro.Game;

/// <summary>The headers and body of one attempt.</summary>
public sealed class XHttpReq(IReadOnlyDictionary<string, string> m_header, byte[] m_rawData, double m_timeoutSeconds) : IHttpReq
{
    public IReadOnlyDictionary<string, string> GetHeader() => m_header;

    public byte[] GetRawData() => m_rawData;

    public double GetTimeoutSeconds() => m_timeoutSeconds;
}
