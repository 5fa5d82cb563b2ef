/*
 * Wraps base library calls for time, identifiers and digests, and keeps no state.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kestrom;

/// <summary>Time stamps, random identifiers and digests.</summary>
public static class XUtil
{
    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    public static uint GetTimestamp() => (uint)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static string GetRandomID() => Guid.NewGuid().ToString("D");

    /// <summary>
    /// Hashes the UTF-8 bytes into 32 uppercase hex digits.
    /// </summary>
    public static string MD5Encrypt(string source) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(source)));

    /// <summary>
    /// Kind is Unspecified; a negative timestamp gives a date before 1970.
    /// </summary>
    public static DateTime GetDateTime(int timestamp) => new DateTime(1970, 1, 1).AddSeconds(timestamp);
}
