namespace Tindaro.Server;

/// <summary>Time as the wire and the database count it: whole seconds since 1970.</summary>
internal static class UnixTime
{
    public const long Day = 24 * 60 * 60;

    public static long Now(this TimeProvider clock) => clock.GetUtcNow().ToUnixTimeSeconds();
}
