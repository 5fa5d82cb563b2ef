using System.Security.Cryptography;
using System.Text;

namespace Tindaro.Server;

/// <summary>The names of the identity headers, and the signature over them.</summary>
public static class WireHeaders
{
    public const string UserId = "X-UID";
    public const string Token = "X-TOKEN";
    public const string Nonce = "X-NONCE";
    public const string SentAt = "X-TS";
    public const string Signature = "X-SIGN";
    public const string ServerTime = "X-TIMESTAMP";

    private const int NonceLength = 32;

    public static string Sign(string nonce, string sentAt, string userId, string token) =>
        Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(nonce + sentAt + userId + token)));

    /// <summary>Checks the signature among the given headers or query values.</summary>
    internal static bool IsSigned(Func<string, string> value, string token)
    {
        // The signed values are joined without separators: only a fixed length stops a used nonce from being recut.
        var (nonce, sentAt) = (value(Nonce), value(SentAt));
        return nonce.Length == NonceLength && uint.TryParse(sentAt, out _) && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(Sign(nonce, sentAt, value(UserId), token)), Encoding.UTF8.GetBytes(value(Signature)));
    }
}
