/*
 * Answers the server's HTTP requests. HandleAsync sets the common headers and calls RouteAsync,
 * which picks a handler by method and path; a handler that cannot go on throws a Refusal, and
 * HandleAsync turns it into a status code and a short text. POST requests go through CallAsync,
 * which checks the login, reads a Base64 protobuf body and runs the route's handler in a database
 * transaction. Bodies are read and answers written outside the transactions, so a slow client does
 * not hold up the database.
 */
using System.Buffers;
using System.Buffers.Text;
using System.Text;
using Google.Protobuf;
using Microsoft.AspNetCore.Http;
using Msg;

namespace Tindaro.Server;

/// <summary>Takes every HTTP request: checks who sends it, decodes it, has it handled and writes the answer.</summary>
internal sealed class Gateway(World world, ServerOptions options, CancellationToken stopping)
{
    /// <summary>
    /// Call builds the addresses handed to clients from these three, and RouteAsync matches
    /// requests against them, so both sides change together.
    /// </summary>
    public const string RoomPath = "/room/";
    public const string PicturePath = "/pictures/";
    public const string PictureSuffix = ".jpg";

    private const string PagePath = "/pages/";
    private const string PlainText = "text/plain; charset=utf-8";

    public async Task HandleAsync(HttpContext context)
    {
        // Set before routing, so that refusals carry these headers too; once a body has begun,
        // headers can no longer be added.
        context.Response.Headers[WireHeaders.ServerTime] = options.Clock.Now().ToString();
        context.Response.Headers.XContentTypeOptions = "nosniff";
        try
        {
            await RouteAsync(context, context.Request.Path.Value ?? "");
        }
        catch (Refusal refusal)
        {
            await FailAsync(context, refusal);
        }
        catch (Exception error) when (error is BadHttpRequestException or IOException or OperationCanceledException)
        {
            // The client broke off in the middle of its request.
            context.Abort();
        }
        catch (Exception error)
        {
            // The details go to OnError only, and the client gets a general text.
            options.OnError(error);
            await FailAsync(context, new Refusal(ErrCode.SysErr, "服务器出了点问题，请稍后再试"));
        }
    }

    /// <summary>
    /// The arms are tried in order, and a lookup that finds nothing falls through to the last one,
    /// so an unknown POST path or page is refused like any other unknown address. The picture path
    /// ends in a slash and the suffix starts with a dot, so the two cannot overlap and the slice
    /// stays in range: "/pictures/ab.jpg" gives "ab".
    /// </summary>
    private Task RouteAsync(HttpContext context, string path) => context.Request.Method switch
    {
        "POST" when world.Routes.Find(path) is { } route => CallAsync(context, route),
        "GET" when path == LocalServer.IdentityPath => SendAsync(context, PlainText, Encoding.UTF8.GetBytes(world.Identity)),
        "GET" when path.StartsWith(LocalServer.HoldsPath) => AnswerHoldsAsync(context, path[LocalServer.HoldsPath.Length..]),
        "GET" when path.StartsWith(RoomPath) => EnterRoomsAsync(context),
        "GET" when path.StartsWith(PicturePath) && path.EndsWith(PictureSuffix) =>
            SendPictureAsync(context, path[PicturePath.Length..^PictureSuffix.Length]),
        "GET" when path.StartsWith(PagePath) && Pages.Find(path[PagePath.Length..]) is { } page =>
            SendAsync(context, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(page)),
        _ => throw Refusal.NoSuchPath(),
    };

    /// <summary>
    /// The token is checked twice: here before the body is read, and again in the transaction that
    /// runs the handler, so that the handler acts on a login that still holds at that moment.
    /// </summary>
    private async Task CallAsync(HttpContext context, Route route)
    {
        var headers = context.Request.Headers;
        var (claimedId, token) = (headers[WireHeaders.UserId].ToString(), headers[WireHeaders.Token].ToString());
        // Reads the credentials, so both uses run it inside a transaction.
        bool IsOwnToken() => world.Credentials.OwnerOf(token) == claimedId;

        // A stranger is refused before the body is read, whatever it is and however long it takes to come.
        if (route.NeedsLogin
            && !(WireHeaders.IsSigned(name => headers[name].ToString(), token) && await world.Database.TransactAsync(IsOwnToken)))
        {
            throw Refusal.Unauthorized();
        }

        // This must stay outside the transaction, since it waits for the client.
        var request = await ReadAsync(context.Request, route);

        // A drawing is checked and encoded beforehand, so that the database does not wait for that; whatever is wrong
        // with it is refused where the handler asks for it, after the refusals that come before.
        Func<Drawing>? drawing = null;
        if (route.CheckDrawing is { } check)
        {
            try
            {
                var checkedDrawing = check(request);
                drawing = () => checkedDrawing;
            }
            catch (Refusal refusal)
            {
                // The refusal is kept and thrown only when the handler reads Call.Drawing. A
                // handler that first refuses for a reason of its own thus reports that reason, and
                // one that never asks for the drawing is not stopped by it.
                drawing = () => throw refusal;
            }
        }

        var (call, answer) = await world.Database.TransactAsync(() =>
        {
            // Newer logins may have taken the token's place while the body came.
            if (route.NeedsLogin && !IsOwnToken())
            {
                throw Refusal.Unauthorized();
            }

            // On an open route the claimed id has not been checked, so the handler gets an empty
            // one whatever the header says.
            var call = new Call(context, route.NeedsLogin ? claimedId : "", drawing);
            return (call, route.Handle(call, request));
        });
        // Matches only when the handler set Granted. The transaction has ended by now, so a login
        // that failed to be stored hands out no token.
        if (call.Granted is var (playerId, grantedToken))
        {
            context.Response.Headers[WireHeaders.UserId] = playerId;
            context.Response.Headers[WireHeaders.Token] = grantedToken;
        }

        await SendAsync(context, PlainText, Encode(answer));
    }

    /// <summary>
    /// The pass is redeemed before the socket is accepted, because a refusal can be sent as an
    /// ordinary HTTP answer only until then. The request lasts as long as RunAsync does, and the
    /// socket is disposed after it.
    /// </summary>
    private async Task EnterRoomsAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            throw Refusal.BadInput();
        }

        var playerId = await world.Database.TransactAsync(() => world.RoomPasses.Redeem(name => context.Request.Query[name].ToString()));
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        await RoomSocket.RunAsync(socket, playerId, world.Rooms, stopping);
    }

    private async Task AnswerHoldsAsync(HttpContext context, string digest)
    {
        // Checked first, so that malformed text never reaches the database.
        if (!Credentials.IsDigest(digest))
        {
            throw Refusal.BadInput();
        }

        context.Response.StatusCode = await world.Database.TransactAsync(() => world.Credentials.Holds(digest))
            ? StatusCodes.Status204NoContent
            : throw Refusal.NoSuchPath();
    }

    private async Task SendPictureAsync(HttpContext context, string drawingId)
    {
        var picture = await world.Database.TransactAsync(() => world.Drawings.FindPicture(drawingId)) ?? throw Refusal.NoSuchPath();
        await SendAsync(context, "image/jpeg", picture);
    }

    /// <summary>Reads and decodes the body; a drawing's body is large, so it is read into a buffer that is used again.</summary>
    private static async Task<IMessage> ReadAsync(HttpRequest request, Route route)
    {
        // Each round sees the whole body so far, because nothing is consumed until it is complete.
        // The size is compared with the limit every time, so an oversized body is refused as soon
        // as the excess arrives, even without a declared length.
        while (true)
        {
            var read = await request.BodyReader.ReadAsync();
            var body = read.Buffer;
            if (body.Length > route.MaxBodyBytes)
            {
                request.BodyReader.AdvanceTo(body.End);
                throw Refusal.BadInput("请求的内容太大了");
            }

            if (read.IsCompleted)
            {
                // The length is at most MaxBodyBytes here, so it fits an int. Rent may return a
                // longer array with old contents, hence the slice to the length below.
                var length = (int)body.Length;
                var bytes = ArrayPool<byte>.Shared.Rent(length);
                try
                {
                    body.CopyTo(bytes);
                    request.BodyReader.AdvanceTo(body.End);
                    return Decode(route, bytes.AsSpan(0, length));
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(bytes);
                }
            }

            // Consumes nothing but marks everything as examined, so the next ReadAsync waits for
            // new data; without the second argument it would return at once with the same bytes.
            request.BodyReader.AdvanceTo(body.Start, body.End);
        }
    }

    /// <summary>
    /// Decodes over the input, which works because Base64 text is longer than the bytes it stands
    /// for. An empty body decodes to zero bytes, which protobuf reads as a message with only
    /// default values.
    /// </summary>
    private static IMessage Decode(Route route, Span<byte> body)
    {
        try
        {
            return Base64.DecodeFromUtf8InPlace(body, out var length) == OperationStatus.Done
                ? route.Parse(body[..length])
                : throw Refusal.BadInput();
        }
        catch (InvalidProtocolBufferException)
        {
            throw Refusal.BadInput();
        }
    }

    /// <summary>
    /// Writes the message at the front of an array sized for the Base64 text and expands it there,
    /// so one allocation does. A message of 5 bytes takes 8, padding included.
    /// </summary>
    private static byte[] Encode(IMessage answer)
    {
        var size = answer.CalculateSize();
        var body = new byte[Base64.GetMaxEncodedToUtf8Length(size)];
        answer.WriteTo(body.AsSpan(0, size));
        Base64.EncodeToUtf8InPlace(body, size, out _);
        return body;
    }

    private static Task FailAsync(HttpContext context, Refusal refusal)
    {
        // Once the answer has begun its status is already sent, so breaking the connection is the
        // only way left to show the failure.
        if (context.Response.HasStarted)
        {
            context.Abort();
            return Task.CompletedTask;
        }

        context.Response.StatusCode = refusal.Code;
        return SendAsync(context, PlainText, Encoding.UTF8.GetBytes(refusal.Message));
    }

    private static Task SendAsync(HttpContext context, string contentType, byte[] body)
    {
        context.Response.ContentType = contentType;
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body).AsTask();
    }
}
