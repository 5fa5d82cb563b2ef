namespace Tindaro.Game;

/// <summary>The status, body and headers of an answer.</summary>
public sealed class XHttpResp(int m_code, byte[]? m_rawdata, IReadOnlyDictionary<string, string>? m_header) : IHttpResp
{
    public string GetHeader(string key) => m_header?.GetValueOrDefault(key) ?? "";

    public int GetCode() => m_code;

    public byte[]? GetData() => m_rawdata;
}
