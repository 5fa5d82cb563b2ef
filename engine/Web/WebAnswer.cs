namespace Tindaro.Engine;

/// <summary>The outcome of an HTTP request; the status is 0 when no answer came. Header names ignore case.</summary>
public sealed record WebAnswer(int Status, byte[] Body, IReadOnlyDictionary<string, string> Headers, string? Error)
{
    public bool IsSuccess => Error is null;

    internal static WebAnswer Failed(string error) => new(0, [], new Dictionary<string, string>(), error);
}
