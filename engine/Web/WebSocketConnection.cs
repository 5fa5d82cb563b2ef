/*
 * Runs one websocket connection on worker threads and posts its notifications to the main loop.
 * Connect starts RunAsync, which connects, lets SendAllAsync empty the queue filled by Send, and
 * reads messages in ReceiveAllAsync until the peer closes or something fails. Close completes the
 * queue, which makes the sender finish with a close frame, while a timer ends the connection if
 * the peer does not answer. Subscribe to the events before calling Connect to miss none.
 */
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Tindaro.Engine;

/// <summary>
/// A websocket client whose notifications arrive on the main loop. It connects once, through the same hook of the host as
/// the web client's requests.
/// </summary>
public sealed class WebSocketConnection(string address)
{
    /// <summary>
    /// In bytes, 16,777,216, counted over all the parts of one message.
    /// </summary>
    private const int LargestMessage = 16 << 20;

    private static readonly TimeSpan s_connectTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan s_closeTimeout = TimeSpan.FromSeconds(2);

    private readonly Application _application = Application.Current;
    /// <summary>
    /// Send only queues, so messages given before the connection is open wait here and go out in
    /// order. Once the queue is completed, Send drops its message silently.
    /// </summary>
    private readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>();
    private readonly CancellationTokenSource _abort = new();
    /// <summary>
    /// Set by the caller of Close and read on worker threads, hence volatile.
    /// </summary>
    private volatile bool _isClosing;

    public event Action? Opened;

    public event Action<byte[]>? Received;

    /// <summary>The connection could not be made, or broke; <see cref="Closed"/> follows.</summary>
    public event Action<string>? Failed;

    /// <summary>Always the last notification, with the close code (1006 when the connection just ended).</summary>
    public event Action<int>? Closed;

    public bool IsOpen { get; private set; }

    /// <summary>What the peer gave as its reason for closing, if anything.</summary>
    public string CloseReason { get; private set; } = "";

    public void Connect() => Task.Run(RunAsync);

    public void Send(byte[] message) => _outgoing.Writer.TryWrite(message);

    /// <summary>Sends what is still queued and then closes.</summary>
    public void Close()
    {
        // Set before the cancellation, so that the error it causes is taken as part of closing and
        // not reported through Failed.
        _isClosing = true;
        // An open connection gets two seconds to send the queue and exchange close frames. One
        // that is not open is cancelled without that wait, which also holds for a second call of
        // Close.
        _abort.CancelAfter(IsOpen ? s_closeTimeout : TimeSpan.Zero);
        _outgoing.Writer.TryComplete();
        IsOpen = false;
    }

    private async Task RunAsync()
    {
        using var network = new HttpMessageInvoker(
            _application.Host.WrapHttp(new SocketsHttpHandler { UseCookies = false, Proxy = new SystemProxy() }));
        using var socket = new ClientWebSocket();
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token, _application.Lifetime);
        try
        {
            // The same token limits the connecting and then serves the whole connection, so the
            // timer is switched off once connected. Close and the end of the application still
            // cancel it.
            ended.CancelAfter(s_connectTimeout);
            await socket.ConnectAsync(new Uri(address), network, ended.Token);
            ended.CancelAfter(Timeout.InfiniteTimeSpan);
            _application.Post(() =>
            {
                // Checked on the main loop: if Close was called before this runs, IsOpen stays
                // false and Opened is not raised.
                if (IsOpen = !_isClosing)
                {
                    Opened?.Invoke();
                }
            });
            // Not awaited, so that sending and receiving go on side by side.
            _ = SendAllAsync(socket, ended.Token);
            await ReceiveAllAsync(socket, ended.Token);
        }
        catch (Exception error)
        {
            if (!_isClosing)
            {
                _application.Post(() =>
                {
                    IsOpen = false;
                    Failed?.Invoke(error.Message);
                });
            }
        }

        // Ends the sender's loop and makes later calls of Send do nothing, whichever side ended
        // the connection.
        _outgoing.Writer.TryComplete();
        var code = (int?)socket.CloseStatus ?? 1006;
        // Set before Closed is posted, so its handlers can read the reason.
        CloseReason = socket.CloseStatusDescription ?? "";
        _application.Post(() =>
        {
            IsOpen = false;
            Closed?.Invoke(code);
        });
    }

    private async Task SendAllAsync(ClientWebSocket socket, CancellationToken ended)
    {
        try
        {
            // Ends only when the queue is completed and empty, so what was sent before Close goes
            // out ahead of the close frame.
            await foreach (var message in _outgoing.Reader.ReadAllAsync(ended))
            {
                await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, ended);
            }

            // Sends the close frame without waiting for the peer's; ReceiveAllAsync is still
            // reading and picks that one up.
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, ended);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The receiving side meets the same failure and reports it.
        }
    }

    private async Task ReceiveAllAsync(ClientWebSocket socket, CancellationToken ended)
    {
        // Longer messages come in several parts: 40,000 bytes need at least three of up to 16,384
        // each.
        var chunk = new byte[16 << 10];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(chunk, ended) is { MessageType: not WebSocketMessageType.Close } part)
        {
            message.Write(chunk, 0, part.Count);
            // Checked at each part, so an endless message is cut off soon after the limit instead
            // of filling the memory.
            if (message.Length > LargestMessage)
            {
                throw new InvalidDataException("The message is too large.");
            }

            if (part.EndOfMessage)
            {
                // A copy, because the stream is emptied and used again for the next message before
                // the main loop gets to this one.
                var bytes = message.ToArray();
                message.SetLength(0);
                _application.Post(() => Received?.Invoke(bytes));
            }
        }
    }
}
