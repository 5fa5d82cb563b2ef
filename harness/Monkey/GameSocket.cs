/*
 * Speaks the server's side of the websocket protocol directly over a byte stream. ReadMessageAsync
 * loops over incoming frames, joins data fragments into one message, answers pings itself and
 * hands eight-byte pongs to Ponged. It needs a single reader at a time, since two would take
 * pieces of each other's frames, while WriteAsync may be called from several tasks because a
 * semaphore keeps their frames whole.
 */
using System.Buffers.Binary;

namespace Tindaro.Harness;

/// <summary>The server's end of a websocket whose client is the game, framed by hand so that pings and pongs can be seen.</summary>
internal sealed class GameSocket(Stream stream)
{
    public const byte Binary = 0x2;
    public const byte Ping = 0x9;

    private const byte Continuation = 0x0;
    private const byte Close = 0x8;
    private const byte Pong = 0xA;
    private const int LargestMessage = 16 << 20;

    private readonly SemaphoreSlim _writing = new(1);

    /// <summary>Hears the number that a pong carries back.</summary>
    public event Action<long>? Ponged;

    /// <summary>The next whole data message, or null once the game has closed the connection.</summary>
    public async Task<byte[]?> ReadMessageAsync(CancellationToken ended)
    {
        using var message = new MemoryStream();
        // Control frames may come between the fragments of a message, so the buffer outlives each
        // turn of the loop and only data frames add to it.
        while (true)
        {
            var head = new byte[2];
            await stream.ReadExactlyAsync(head, ended);
            var (isLast, kind) = ((head[0] & 0x80) != 0, (byte)(head[0] & 0x0F));
            // Seven bits hold a length up to 125; 126 means that the next two bytes hold it, and
            // 127 the next eight.
            long length = head[1] & 0x7F;
            if (length >= 126)
            {
                var extended = new byte[length == 126 ? 2 : 8];
                await stream.ReadExactlyAsync(extended, ended);
                length = length == 126 ? BinaryPrimitives.ReadUInt16BigEndian(extended) : BinaryPrimitives.ReadInt64BigEndian(extended);
            }

            var mask = new byte[(head[1] & 0x80) != 0 ? 4 : 0];
            await stream.ReadExactlyAsync(mask, ended);
            // Checked before the payload is allocated. A 64-bit length with its top bit set reads
            // as negative, and the sum keeps many small fragments from passing the limit together.
            if (length is < 0 or > LargestMessage || message.Length + length > LargestMessage)
            {
                throw new InvalidDataException("The game sent too large a message.");
            }

            var payload = new byte[length];
            await stream.ReadExactlyAsync(payload, ended);
            for (var i = 0; mask.Length > 0 && i < payload.Length; i++)
            {
                payload[i] ^= mask[i % 4];
            }

            switch (kind)
            {
                // Null comes only from a close frame; a stream that ends without one makes
                // ReadExactlyAsync throw.
                case Close:
                    return null;
                case Ping:
                    await WriteAsync(Pong, payload, ended);
                    break;
                case Pong:
                    // The game's own keep-alive pongs carry nothing.
                    if (payload.Length == sizeof(long))
                    {
                        Ponged?.Invoke(BinaryPrimitives.ReadInt64BigEndian(payload));
                    }

                    break;
                case Continuation or Binary or 0x1:
                    message.Write(payload);
                    if (isLast)
                    {
                        return message.ToArray();
                    }

                    break;
            }
        }
    }

    public async Task WriteAsync(byte kind, byte[] payload, CancellationToken ended)
    {
        // For example, 125 bytes take a 2-byte head, 300 bytes a 4-byte head ending in 0x01 0x2C,
        // and 65,536 bytes a 10-byte head. The mask bit stays clear, as the protocol demands of a
        // server.
        var headLength = payload.Length < 126 ? 2 : payload.Length <= ushort.MaxValue ? 4 : 10;
        var frame = new byte[headLength + payload.Length];
        frame[0] = (byte)(0x80 | kind);
        if (headLength == 2)
        {
            frame[1] = (byte)payload.Length;
        }
        else if (headLength == 4)
        {
            frame[1] = 126;
            BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(2), (ushort)payload.Length);
        }
        else
        {
            frame[1] = 127;
            BinaryPrimitives.WriteInt64BigEndian(frame.AsSpan(2), payload.Length);
        }

        payload.CopyTo(frame, headLength);
        // Pongs from the read loop can meet other writes here, and without taking turns their
        // bytes could mix.
        await _writing.WaitAsync(ended);
        try
        {
            await stream.WriteAsync(frame, ended);
        }
        finally
        {
            _writing.Release();
        }
    }
}
