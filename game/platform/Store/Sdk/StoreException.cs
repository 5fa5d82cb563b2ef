namespace Tindaro.Game;

/// <summary>A failure that the store's SDK reports with a code of its own.</summary>
public sealed class StoreException(int code, string message) : Exception(message)
{
    public const int NotLoggedIn = 80001;
    public const int Cancelled = 80002;

    public int Code { get; } = code;
}
