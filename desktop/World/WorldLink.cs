using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Tindaro.Server;

namespace Tindaro.Desktop;

/// <summary>
/// Stands between the game and the network so that its requests reach the server of its own world and no other: every new
/// connection to that server is first asked which world it serves.
/// </summary>
internal abstract class WorldLink : IWorld, IDisposable
{
    private static readonly TimeSpan s_holdsPatience = TimeSpan.FromSeconds(5);

    private static readonly HttpClient s_asking = new(new SocketsHttpHandler { UseCookies = false, Proxy = new SystemProxy() })
    {
        Timeout = TimeSpan.FromSeconds(3),
    };

    /// <summary>Set when the world cannot be reached for a reason that waiting will not mend; the game has to stop.</summary>
    public string? Fault { get; protected set; }

    /// <summary>Raised once, on any thread, when <see cref="Fault"/> is set.</summary>
    public event Action<string>? Faulted;

    public abstract string? Identity { get; }

    public virtual string? CopiedFrom => null;

    /// <summary>Ends when the game has first looked for its world, whether or not it found it.</summary>
    public abstract Task Looked { get; }

    public bool Holds(string secret)
    {
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

        // Asked from the main loop, so the asking must not need it.
        var asking = Task.Run(async () =>
        {
            using var patience = new CancellationTokenSource(s_holdsPatience);
            try
            {
                var server = await FindAsync(patience.Token);
                using var answer = await s_asking.GetAsync(new Uri(server, LocalServer.HoldsPath + digest), patience.Token);
                return answer.StatusCode == HttpStatusCode.NoContent;
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException)
            {
                return false;
            }
        });
        return asking.Wait(s_holdsPatience * 2) && asking.Result;
    }

    public HttpMessageHandler Guard(HttpMessageHandler network)
    {
        if (network is SocketsHttpHandler sockets)
        {
            sockets.ConnectCallback = ConnectAsync;
        }

        return new Gate(this, network);
    }

    public virtual void Dispose()
    {
    }

    /// <summary>Which world a server serves, or null when it does not say or cannot be reached.</summary>
    public static async Task<string?> AskWorldAsync(Uri server, CancellationToken cancellation) =>
        (await AskAsync(server, cancellation)).Identity;

    /// <summary>The server that the game's requests go to now.</summary>
    protected abstract Task<Uri> FindAsync(CancellationToken cancellation);

    /// <summary>Looks for the world's server again, after a connection to it could not be made.</summary>
    /// <returns>Null when there is nothing else to try, and the failure stands.</returns>
    protected abstract Task<Uri?> FindAgainAsync(Uri failed, CancellationToken cancellation);

    /// <summary>Whether a request for this address is one for the world's server, wherever that runs now.</summary>
    protected abstract bool IsForWorld(Uri address);

    /// <summary>Whether a server that answered, naming this world or none (null), may be sent the game's requests.</summary>
    protected abstract bool Accepts(Uri server, string? identity);

    protected void Fail(string reason)
    {
        lock (this)
        {
            if (Fault is not null)
            {
                return;
            }

            Fault = reason;
        }

        Faulted?.Invoke(reason);
    }

    /// <summary>Whether the server answered at all, and which world it says it serves.</summary>
    private static async Task<(bool IsAnswered, string? Identity)> AskAsync(Uri server, CancellationToken cancellation)
    {
        try
        {
            var address = new Uri(server, LocalServer.IdentityPath);
            using var answer = await s_asking.GetAsync(address, cancellation);
            return (true, answer.IsSuccessStatusCode ? (await answer.Content.ReadAsStringAsync(cancellation)).Trim() : null);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException)
        {
            return (false, null);
        }
    }

    /// <summary>The http or https address of a websocket's server, which is where the world is asked for.</summary>
    private static Uri AsHttp(Uri address) => address.Scheme switch
    {
        "ws" => new UriBuilder(address) { Scheme = Uri.UriSchemeHttp }.Uri,
        "wss" => new UriBuilder(address) { Scheme = Uri.UriSchemeHttps }.Uri,
        _ => address,
    };

    private async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var endpoint = context.DnsEndPoint;
        var server = new UriBuilder(AsHttp(context.InitialRequestMessage.RequestUri!)) { Path = "", Query = "", Fragment = "" }.Uri;
        if (IsForWorld(server))
        {
            var (isAnswered, identity) = await AskAsync(server, cancellation);
            if (!isAnswered)
            {
                throw new HttpRequestException(HttpRequestError.ConnectionError, $"{server} cannot be reached.");
            }

            if (!Accepts(server, identity))
            {
                throw new HttpRequestException(HttpRequestError.ConnectionError, $"{server} serves another world.");
            }
        }

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(endpoint, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private sealed class Gate(WorldLink link, HttpMessageHandler network) : DelegatingHandler(network)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var original = request.RequestUri!;
            if (!link.IsForWorld(AsHttp(original)))
            {
                return await base.SendAsync(request, cancellationToken);
            }

            request.RequestUri = Redirect(original, await link.FindAsync(cancellationToken));
            try
            {
                return await base.SendAsync(request, cancellationToken);
            }
            catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConnectionError)
            {
                // No connection was made, so nothing has been sent and it is safe to send now.
                if (await link.FindAgainAsync(AsHttp(request.RequestUri), cancellationToken) is not { } server)
                {
                    throw;
                }

                request.RequestUri = Redirect(original, server);
                return await base.SendAsync(request, cancellationToken);
            }
        }

        /// <summary>The address on the world's server; a websocket's stays one, secure when the server is.</summary>
        private static Uri Redirect(Uri address, Uri server) => new UriBuilder(address)
        {
            Scheme = address.Scheme is "ws" or "wss" ? (server.Scheme == Uri.UriSchemeHttps ? "wss" : "ws") : server.Scheme,
            Host = server.Host,
            Port = server.Port,
        }.Uri;
    }
}
