namespace Tindaro.Desktop;

/// <summary>
/// A server named on the command line or in the settings, which the game never starts itself. Its world is the one it
/// served when the game first reached it; while it serves another, or none, the game's requests find nobody there.
/// </summary>
internal sealed class GivenServer : WorldLink
{
    // While the server has not said which world it serves, the game has no secrets to send it, so it is asked often.
    private static readonly TimeSpan s_askAgain = TimeSpan.FromSeconds(1);

    private readonly Lock _lock = new();
    private readonly Uri _address;
    private readonly CancellationTokenSource _disposed = new();
    private readonly Task _firstLook;
    private string? _identity;
    private string? _refused;

    public GivenServer(Uri address)
    {
        _address = address;
        var firstLook = new TaskCompletionSource();
        _firstLook = firstLook.Task;
        Task.Run(() => LearnWorldAsync(firstLook));
    }

    public override string? Identity
    {
        get
        {
            lock (_lock)
            {
                return _identity;
            }
        }
    }

    public override Task Looked => _firstLook;

    public override void Dispose() => _disposed.Cancel();

    protected override Task<Uri> FindAsync(CancellationToken cancellation) => Task.FromResult(_address);

    protected override Task<Uri?> FindAgainAsync(Uri failed, CancellationToken cancellation) => Task.FromResult<Uri?>(null);

    protected override bool IsForWorld(Uri server) =>
        server.Scheme == _address.Scheme && server.Host == _address.Host && server.Port == _address.Port;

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

        Console.Error.WriteLine($"{_address} now serves another world than the one this game plays in, so nothing is sent there.");
        return false;
    }

    /// <summary>Asks the server which world it serves until it has said.</summary>
    private async Task LearnWorldAsync(TaskCompletionSource firstLook)
    {
        try
        {
            while (Identity is null && !_disposed.IsCancellationRequested)
            {
                if (await AskWorldAsync(_address, _disposed.Token) is { } identity)
                {
                    Accepts(_address, identity);
                }

                firstLook.TrySetResult();
                await Task.Delay(s_askAgain, _disposed.Token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            firstLook.TrySetResult();
        }
    }
}
