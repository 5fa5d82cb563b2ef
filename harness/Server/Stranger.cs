using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tindaro.Harness;

/// <summary>
/// A server of another world on a loopback address: it says which world it serves, answers nothing else, and keeps all
/// that reaches it, so that a test can tell whether anything of one world was sent to another.
/// </summary>
public sealed class Stranger : IDisposable
{
    public const string World = "0123456789abcdef0123456789abcdef";

    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<string> _requests = [];

    private Stranger(IPEndPoint endpoint)
    {
        _listener = new TcpListener(endpoint);
        _listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        _ = AcceptAsync();
    }

    public string Address { get; }

    /// <summary>Every request that reached it, as text: its head, and its body also as the bytes that the body's base64 gives.</summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    /// <summary>Listens where another server listened, such as one that has just stopped.</summary>
    public static Stranger On(string address)
    {
        var uri = new Uri(address);
        return new Stranger(new IPEndPoint(IPAddress.Parse(uri.Host), uri.Port));
    }

    /// <summary>Whether any request held the text, anywhere.</summary>
    public bool WasSent(string text) => _requests.Any(request => request.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _ = AnswerAsync(client);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.Latin1);
            var head = new StringBuilder();
            var length = 0;
            while (await reader.ReadLineAsync(_stop.Token) is { Length: > 0 } line)
            {
                head.AppendLine(line);
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                {
                    length = int.Parse(line["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
                }
            }

            var body = new char[length];
            var read = 0;
            while (read < length && await reader.ReadAsync(body.AsMemory(read), _stop.Token) is > 0 and var count)
            {
                read += count;
            }

            var text = new string(body, 0, read);
            _requests.Enqueue($"{head}\n{text}\n{Decoded(text)}");
            var isWorld = head.ToString().StartsWith("GET /world ", StringComparison.Ordinal);
            var answer = isWorld
                ? $"HTTP/1.1 200 OK\r\nContent-Length: {World.Length}\r\nConnection: close\r\n\r\n{World}"
                : "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(answer), _stop.Token);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private static string Decoded(string body)
    {
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(body.Trim()));
        }
        catch (FormatException)
        {
            return "";
        }
    }
}
