namespace Tindaro.Harness;

/// <summary>A server's refusal of a request or a room message.</summary>
public sealed class WireException(int code, string text) : Exception($"The server answered {code}: {text}")
{
    public int Code => code;
}
