using System.Net.WebSockets;
using Google.Protobuf;
using Msg;
using Tindaro.Server;

namespace Tindaro.Harness;

/// <summary>A <see cref="WirePlayer"/>'s connection to a live room; it keeps what arrives until the test asks for it.</summary>
public sealed class WireSeat : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan HeartbeatPause = TimeSpan.FromMilliseconds(200);

    private readonly ClientWebSocket _socket = new() { Options = { Proxy = null, CollectHttpResponseDetails = true } };
    private readonly SemaphoreSlim _sending = new(1);
    private readonly List<RoomFrame> _unread = [];
    private long _pingsSent;
    private long _pingsAnswered;

    /// <summary>Connects to a signed address without entering a room.</summary>
    public WireSeat(Uri address)
    {
        try
        {
            _socket.ConnectAsync(address, CancellationToken.None).GetAwaiter().GetResult();
        }
        catch (WebSocketException error)
        {
            throw new WireException((int)_socket.HttpStatusCode, error.Message);
        }

        _ = Task.Run(ListenAsync);
        _ = Task.Run(BeatAsync);
    }

    /// <summary>The room as the entry answer described it.</summary>
    public SCJoinRoom Entry { get; private set; } = new();

    public int RoomId => Entry.RoomId;

    public bool IsClosed { get; private set; }

    /// <summary>Set to stop the heartbeat, like a client that hangs.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Sends an entry message and waits for its answer.</summary>
    public WireSeat Enter<TAnswer>(IMessage request)
        where TAnswer : IMessage<TAnswer>, new()
    {
        Send(request);
        if (Take<Common>() is [var error, ..])
        {
            Dispose();
            throw new WireException(error.ErrCode, error.ErrMsg);
        }

        var answer = Next<TAnswer>();
        Entry = answer is SCCreateRoom created
            ? new SCJoinRoom { RoomId = created.RoomId, Info = { created.Info } }
            : Wire.Parse<SCJoinRoom>(answer.ToByteArray());
        return this;
    }

    /// <summary>Waits for the own turn and chooses the first word offered.</summary>
    /// <returns>The word.</returns>
    public string ChooseWord()
    {
        var word = Next<SCBeginDrawOnMaster>().Words[0];
        Send(new CSMasterSelectWord { WordId = word.Id });
        return word.Word_;
    }

    /// <summary>Draws the given steps, or the whole of <see cref="WirePlayer.Doodle"/>.</summary>
    public void Draw(IEnumerable<DrawItem>? steps = null) =>
        Send(new CSMasterDraw { Draws = { steps ?? WirePlayer.Doodle.Draw.Datas } });

    public void Guess(string word) => Send(new CSMateGuestWord { Word = word });

    public void GiveUp() => Send(new CSGiveUpDraw());

    /// <summary>Pings and waits for the answer, for a silent seat whose heartbeat follows the test's clock.</summary>
    public void Beat() => CatchUp();

    public void Leave()
    {
        Send(new CSUserLeave());
        Dispose();
    }

    /// <summary>Sends a room message and returns once the server has handled it.</summary>
    public void Send(IMessage message) => SendBytes(RoomFrame.Encode(FunctionId<ECSRoomMsg>(message.Descriptor.Name), message));

    public void SendBytes(byte[] bytes)
    {
        WriteAsync(bytes).GetAwaiter().GetResult();
        CatchUp();
    }

    /// <summary>Waits for the oldest unread notice of a kind; an error is a <see cref="Common"/>.</summary>
    public T Next<T>()
        where T : IMessage<T>, new()
    {
        lock (_unread)
        {
            WaitUntil(() => IsClosed || _unread.Exists(Holds<T>), typeof(T).Name);
            var index = _unread.FindIndex(Holds<T>);
            var frame = index >= 0 ? _unread[index] : throw new IOException($"The room closed before {typeof(T).Name} came.");
            _unread.RemoveAt(index);
            return Wire.Parse<T>(frame.Body);
        }
    }

    /// <summary>Takes all unread notices of a kind that the server has sent until now, which may be none.</summary>
    public List<T> Take<T>()
        where T : IMessage<T>, new()
    {
        CatchUp();
        lock (_unread)
        {
            var found = _unread.FindAll(Holds<T>).ConvertAll(frame => Wire.Parse<T>(frame.Body));
            _unread.RemoveAll(Holds<T>);
            return found;
        }
    }

    public void WaitUntilClosed()
    {
        lock (_unread)
        {
            WaitUntil(() => IsClosed, "the end of the connection");
        }
    }

    /// <summary>Breaks the connection without a goodbye.</summary>
    public void Dispose() => _socket.Dispose();

    private static bool Holds<T>(RoomFrame frame) =>
        frame.FunctionId == (typeof(T) == typeof(Common) ? (int)ESCRoomMsg.ScError : FunctionId<ESCRoomMsg>(typeof(T).Name));

    private static int FunctionId<TIds>(string messageName)
        where TIds : struct, Enum => Convert.ToInt32(Enum.Parse<TIds>(messageName, ignoreCase: true));

    /// <summary>The server works in order, so the answer to a ping follows everything that was due before it.</summary>
    private void CatchUp()
    {
        var ping = WriteAsync(null).GetAwaiter().GetResult();
        lock (_unread)
        {
            WaitUntil(() => IsClosed || _pingsAnswered >= ping, "the answer to a ping");
        }
    }

    private void WaitUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Waited in vain for {what}.");
            }

            Monitor.Wait(_unread, HeartbeatPause);
        }
    }

    /// <summary>Writes a frame, or a ping in place of null, and gives the number of pings written so far.</summary>
    private async Task<long> WriteAsync(byte[]? frame)
    {
        await _sending.WaitAsync().ConfigureAwait(false);
        try
        {
            _pingsSent += frame is null ? 1 : 0;
            frame ??= RoomFrame.Encode((int)ECSRoomMsg.CsPing, new CSPing());
            await _socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None).ConfigureAwait(false);
            return _pingsSent;
        }
        catch (Exception error) when (IsBroken(error))
        {
            // The listener finds the same and marks the seat as closed.
            return long.MaxValue;
        }
        finally
        {
            _sending.Release();
        }
    }

    private async Task BeatAsync()
    {
        while (_socket.State == WebSocketState.Open)
        {
            await Task.Delay(HeartbeatPause);
            if (!IsSilent)
            {
                await WriteAsync(null);
            }
        }
    }

    private async Task ListenAsync()
    {
        try
        {
            await foreach (var message in _socket.ReadMessagesAsync())
            {
                Keep(RoomFrame.Decode(message)!.Value);
            }
        }
        catch (Exception error) when (IsBroken(error))
        {
            // A broken connection is as closed as one that said goodbye.
        }

        lock (_unread)
        {
            IsClosed = true;
            Monitor.PulseAll(_unread);
        }
    }

    private void Keep(RoomFrame frame)
    {
        lock (_unread)
        {
            if (Holds<SCPing>(frame))
            {
                _pingsAnswered++;
            }
            else
            {
                _unread.Add(frame);
            }

            Monitor.PulseAll(_unread);
        }
    }

    private static bool IsBroken(Exception error) =>
        error is WebSocketException or ObjectDisposedException or OperationCanceledException;
}
