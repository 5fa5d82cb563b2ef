namespace Tindaro.Desktop;

/// <summary>
/// A server named on the command line or in the settings, which the game never starts itself. Its world is the one it
/// served when the game first reached it; while it serves another, or none, the game's requests find nobody there.
/// </summary>
internal sealed class GivenServer(Uri address) : WorldLink
{
    private readonly Lock _lock = new();
    private string? _identity;
    private string? _refused;

    protected override Task<Uri> FindAsync(CancellationToken cancellation) => Task.FromResult(address);

    protected override Task<Uri?> FindAgainAsync(Uri failed, CancellationToken cancellation) => Task.FromResult<Uri?>(null);

    protected override bool IsForWorld(Uri server) =>
        server.Scheme == address.Scheme && server.Host == address.Host && server.Port == address.Port;

    protected override bool Accepts(Uri server, string? identity)
    {
        if (identity is null)
        {
            return false;
        }

        lock (_lock)
        {
            _identity ??= identity;
            if (identity == _identity || identity == _refused)
            {
                return identity == _identity;
            }

            _refused = identity;
        }

        Console.Error.WriteLine($"{address} now serves another world than the one this game plays in, so nothing is sent there.");
        return false;
    }
}
