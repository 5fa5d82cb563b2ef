/*
 * Runs one player's websocket with two loops that work side by side: one sends frames from a
 * queue, the other gathers incoming parts into whole messages for the hall. RunAsync connects the
 * visitor, starts both loops and disconnects the visitor once receiving ends. The loops share one
 * cancellation source, so a broken connection noticed by either stops the other. Close only
 * completes the queue; the sending loop then empties it and sends the closing message.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Tindaro.Server;

/// <summary>One player's websocket; sending only queues, so a slow or broken socket holds up nobody else.</summary>
internal sealed class RoomSocket
{
    private const int MaxMessageBytes = 1024 * 1024;
    private const int MaxQueuedBytes = 2 * Drawing.MaxRecordBytes;
    private const int ReadBytes = 4096;

    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(5);

    private readonly WebSocket _socket;
    private readonly CancellationTokenSource _abort;
    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private int _queuedBytes;

    private RoomSocket(WebSocket socket, CancellationTokenSource abort) => (_socket, _abort) = (socket, abort);

    /// <summary>Serves the socket until either side ends it.</summary>
    public static async Task RunAsync(WebSocket socket, string playerId, RoomHall hall, CancellationToken stopping)
    {
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var link = new RoomSocket(socket, abort);
        var visitor = hall.Connect(playerId, link);
        var sending = link.UntilBrokenAsync(link.SendAllAsync);
        try
        {
            await link.UntilBrokenAsync(() => link.ReceiveAllAsync(message => hall.Receive(visitor, message.Span)));
        }
        finally
        {
            // Disconnecting completes the queue if nothing has done so yet, which lets the sending
            // loop end. That loop is awaited because it uses the abort source, which is disposed
            // on return.
            hall.Disconnect(visitor);
            await sending;
        }
    }

    public void Send(byte[] frame)
    {
        // A frame counts until it is sent. The one that passes the limit completes the queue
        // first, so its own TryWrite fails and it is dropped.
        if (Interlocked.Add(ref _queuedBytes, frame.Length) > MaxQueuedBytes)
        {
            Close();
        }

        _outbox.Writer.TryWrite(frame);
    }

    /// <summary>Sends what is queued and says goodbye; a peer that does not play along is cut off.</summary>
    public void Close()
    {
        // True only for the first call, so closing again does not put off the deadline.
        if (_outbox.Writer.TryComplete())
        {
            _abort.CancelAfter(ClosingTime);
        }
    }

    private async Task SendAllAsync()
    {
        await foreach (var frame in _outbox.Reader.ReadAllAsync(_abort.Token))
        {
            await _socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, _abort.Token);
            Interlocked.Add(ref _queuedBytes, -frame.Length);
        }

        await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _abort.Token);
    }

    private async Task ReceiveAllAsync(Action<ReadOnlyMemory<byte>> deliver)
    {
        var message = new ArrayBufferWriter<byte>();
        while (await _socket.ReceiveAsync(message.GetMemory(ReadBytes), _abort.Token) is
            { MessageType: not WebSocketMessageType.Close } part)
        {
            message.Advance(part.Count);
            // Checked after each part, so a message that never ends cannot keep growing the
            // buffer; returning leads to the disconnect in RunAsync.
            if (message.WrittenCount > MaxMessageBytes)
            {
                return;
            }

            if (part.EndOfMessage)
            {
                // The next message overwrites this buffer, so the receiver must not keep the
                // memory.
                deliver(message.WrittenMemory);
                message.ResetWrittenCount();
            }
        }
    }

    private async Task UntilBrokenAsync(Func<Task> pump)
    {
        try
        {
            await pump();
        }
        catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException)
        {
            await _abort.CancelAsync();
        }
    }
}
