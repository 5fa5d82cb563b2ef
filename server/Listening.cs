using System.Net;
using Microsoft.AspNetCore.Http;

namespace Tindaro.Server;

/// <summary>Which addresses a server listens on, and the one of them by which games on this machine reach it through loopback.</summary>
/// <remarks>Games of the server's folder go only to loopback addresses, so a server given only other ones listens on one too.</remarks>
internal static class Listening
{
    private const string AnyLoopbackPort = "http://127.0.0.1:0";

    /// <summary>The addresses given, separated by semicolons, with a loopback one of any free port after them when loopback reaches none.</summary>
    public static string Addresses(string urls)
    {
        var given = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return given.Any(address => ThroughLoopback(BindingAddress.Parse(address)) is not null)
            ? urls
            : string.Join(';', [.. given, AnyLoopbackPort]);
    }

    /// <summary>Of the addresses that the server listens on, with their real ports, the first that loopback reaches, made a loopback one.</summary>
    public static string LoopbackOf(IEnumerable<string> listened) =>
        listened.Select(address => ThroughLoopback(BindingAddress.Parse(address))).FirstOrDefault(address => address is not null)
        ?? throw new InvalidOperationException("The server listens on no address that loopback reaches.");

    private static string? ThroughLoopback(BindingAddress address)
    {
        var host = address.Host;
        if (IPAddress.TryParse(host, out var ip))
        {
            // A server on the IPv6 wildcard takes IPv4 as well.
            host = IPAddress.IsLoopback(ip) ? host
                : ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any) ? "127.0.0.1"
                : null;
        }
        else
        {
            // localhost listens on loopback; any other name, the wildcards + and * too, listens everywhere.
            host = "127.0.0.1";
        }

        return host is null ? null : $"{address.Scheme}://{host}:{address.Port}";
    }
}
