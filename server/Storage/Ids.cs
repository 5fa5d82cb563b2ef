using System.Security.Cryptography;

namespace Tindaro.Server;

/// <summary>Makes identifiers that cannot be guessed.</summary>
internal static class Ids
{
    public static string New(int digits = 16) => RandomNumberGenerator.GetHexString(digits, lowercase: true);
}
