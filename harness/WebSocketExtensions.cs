using System.Net.WebSockets;
using System.Runtime.CompilerServices;

namespace Tindaro.Harness;

/// <summary>Reading a websocket message by message.</summary>
internal static class WebSocketExtensions
{
    /// <summary>The binary messages, each whole, until the other end closes.</summary>
    public static async IAsyncEnumerable<byte[]> ReadMessagesAsync(
        this WebSocket socket, [EnumeratorCancellation] CancellationToken ended = default)
    {
        var buffer = new byte[16 * 1024];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(buffer, ended) is { MessageType: WebSocketMessageType.Binary } part)
        {
            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage)
            {
                yield return message.ToArray();
                message.SetLength(0);
            }
        }
    }
}
