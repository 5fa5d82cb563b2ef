/*
 * Stands in for the game's server in tests, over real HTTP and websocket connections on this
 * machine. A request is routed by its kind: a post is matched to a queued reply by the last part
 * of its path, and a websocket becomes a Link that collects frames until it ends. Tests queue
 * replies beforehand and read Posts and Links afterwards, while Kestrel fills them from its own
 * threads, hence the concurrent collections. Disposing cancels whatever is still waiting and then
 * stops the server.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using Google.Protobuf;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Msg;

namespace Tindaro.Tests;

/// <summary>A loopback HTTP and websocket server that remembers what it is sent and answers as a test tells it to.</summary>
public sealed class ScriptedPeer : IDisposable
{
    private readonly WebApplication _app;
    /// <summary>
    /// Replies by operation name in lower case. Each is used once, in the order queued.
    /// </summary>
    private readonly ConcurrentDictionary<string, ConcurrentQueue<Reply>> _replies = [];
    private readonly CancellationTokenSource _stopping = new();

    public ScriptedPeer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free port, so several peers can run side by side. The real
        // port is known once the server has started, which the constructor waits for.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.UseWebSockets();
        _app.Run(context => context.WebSockets.IsWebSocketRequest ? ServeSocketAsync(context) : ServePostAsync(context));
        // Starting on a pool thread keeps the continuations off the caller's synchronization
        // context, which this Wait blocks.
        Task.Run(() => _app.StartAsync()).Wait();
    }

    public string Address => _app.Urls.First();

    public string RoomAddress => Address.Replace("http", "ws") + "/room";

    public ConcurrentQueue<Post> Posts { get; } = [];

    /// <summary>Every attempt at a websocket, refused ones included.</summary>
    public ConcurrentQueue<Link> Links { get; } = [];

    /// <summary>
    /// Read at each attempt, so a test can switch it between two connections. A refused attempt
    /// gets a Link without a socket and its request ends without an upgrade.
    /// </summary>
    public bool RefusesSockets { get; set; }

    public static string Encode(IMessage message) => Convert.ToBase64String(message.ToByteArray());

    /// <summary>Queues a reply to the operation; one without a reply is answered with an empty message.</summary>
    public void Answer(string operation, Reply reply) => _replies.GetOrAdd(operation, _ => []).Enqueue(reply);

    /// <summary>Queues the message as the answer to the request of the same name.</summary>
    public void Answer(IMessage message) => Answer(Operation(message.GetType(), "Resp"), new Reply(200, Encode(message)));

    /// <summary>
    /// Picks the posts whose operation fits the type's name and decodes them in order of arrival.
    /// For ReqPushDraw that means the posts to "pushdraw".
    /// </summary>
    public List<T> Received<T>()
        where T : IMessage<T>, new() =>
    [
        .. from post in Posts
           where post.Operation == Operation(typeof(T), "Req")
           select Wire.Parse<T>(Convert.FromBase64String(post.Body)),
    ];

    /// <summary>
    /// Cancelling comes first: a held reply or an open socket would otherwise keep its request
    /// alive while the server tries to shut down.
    /// </summary>
    public void Dispose()
    {
        _stopping.Cancel();
        Task.Run(() => _app.DisposeAsync().AsTask()).Wait();
    }

    /// <summary>
    /// Cuts as many letters as the prefix has, without checking them, so RespCheckFollow with
    /// "Resp" gives "checkfollow". The message must therefore bear that prefix.
    /// </summary>
    private static string Operation(Type message, string prefix) => message.Name[prefix.Length..].ToLowerInvariant();

    private async Task ServePostAsync(HttpContext context)
    {
        var request = context.Request;
        var headers = request.Headers.Where(header => header.Key.StartsWith("X-")).Select(header => (header.Key, $"{header.Value}"));
        var post = new Post(request.Path, [.. headers], request.ContentType, await new StreamReader(request.Body).ReadToEndAsync());
        // The reply is taken before the post is recorded. A test that sees the post and then
        // queues another reply cannot have it used for this request.
        var reply = _replies.TryGetValue(post.Operation, out var queue) && queue.TryDequeue(out var next) ? next : new Reply(200);
        Posts.Enqueue(post);
        // The post is already in Posts here, so a test can observe a request in flight and
        // complete After when it likes.
        await reply.After.WaitAsync(_stopping.Token);
        context.Response.StatusCode = reply.Status;
        foreach (var (name, value) in reply.Headers)
        {
            context.Response.Headers[name] = value;
        }

        await context.Response.WriteAsync(reply.Body);
    }

    private async Task ServeSocketAsync(HttpContext context)
    {
        var link = new Link(context, RefusesSockets ? null : await context.WebSockets.AcceptWebSocketAsync());
        Links.Enqueue(link);
        // The socket lives no longer than its request, so the handler stays here until receiving
        // ends.
        await link.ReceiveAllAsync(_stopping.Token);
    }

    public sealed record Post(string Path, (string Name, string Value)[] Headers, string? ContentType, string Body)
    {
        /// <summary>
        /// Gives "pushdraw" for "/any/pushdraw". Without a slash the index is -1 and the whole path
        /// is the operation.
        /// </summary>
        public string Operation => Path[(Path.LastIndexOf('/') + 1)..];

        /// <summary>
        /// A missing header yields the default tuple, whose Value is null, and so becomes "".
        /// </summary>
        public string Header(string name) => Headers.FirstOrDefault(header => header.Name == name).Value ?? "";
    }

    public sealed record Reply(int Status, string Body = "")
    {
        public (string Name, string Value)[] Headers { get; init; } = [];

        /// <summary>The reply is held back until this has completed.</summary>
        public Task After { get; init; } = Task.CompletedTask;
    }

    /// <summary>The server's end of one websocket.</summary>
    public sealed class Link(HttpContext context, WebSocket? socket)
    {
        /// <summary>
        /// Written by the server's thread and polled by the test's, so it is volatile.
        /// </summary>
        private volatile bool _hasEnded;

        public string Target { get; } = context.Request.Path + context.Request.QueryString;

        public ConcurrentQueue<Server.RoomFrame> Frames { get; } = [];

        public bool HasEnded => _hasEnded;

        public static byte[] Frame(ESCRoomMsg function, IMessage message) => Server.RoomFrame.Encode((int)function, message);

        public List<byte[]> Received(ECSRoomMsg function) =>
            [.. from frame in Frames where frame.FunctionId == (int)function select frame.Body];

        public void Send(ESCRoomMsg function, IMessage message) => Send(Frame(function, message));

        /// <summary>
        /// Needs an accepted socket. It blocks until the bytes are sent as one complete message.
        /// </summary>
        public void Send(byte[] bytes) => socket!.SendAsync(bytes, WebSocketMessageType.Binary, true, default).Wait();

        /// <summary>
        /// Sends the close frame without waiting for the client's own, unlike Break, which drops
        /// the connection with no close frame at all.
        /// </summary>
        public void Close() => socket!.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", default).Wait();

        public void Break() => context.Abort();

        /// <summary>
        /// Gathers the parts of each message in one buffer of 1,048,576 bytes, which a whole
        /// message must fit. Parts of 300 and 200 bytes move length to 500, the frame is decoded
        /// from those 500, and length returns to 0. A close message or a missing socket ends the
        /// loop.
        /// </summary>
        internal async Task ReceiveAllAsync(CancellationToken stopping)
        {
            var (buffer, length) = (new byte[1 << 20], 0);
            try
            {
                while (socket is not null && await socket.ReceiveAsync(buffer.AsMemory(length), stopping) is
                    { MessageType: WebSocketMessageType.Binary } part)
                {
                    length += part.Count;
                    if (part.EndOfMessage)
                    {
                        Frames.Enqueue(Server.RoomFrame.Decode(buffer.AsSpan(0, length))!.Value);
                        length = 0;
                    }
                }
            }
            finally
            {
                // Runs as well when the receive throws, as it does after an abort or on stopping,
                // so a waiting test still learns of the end.
                _hasEnded = true;
            }
        }
    }
}
