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
    public const string RoomPath = "/room/";
    public const string PicturePath = "/pictures/";
    public const string PictureSuffix = ".jpg";

    private const string PagePath = "/pages/";
    private const string PlainText = "text/plain; charset=utf-8";

    public async Task HandleAsync(HttpContext context)
    {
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
            options.OnError(error);
            await FailAsync(context, new Refusal(ErrCode.SysErr, "服务器出了点问题，请稍后再试"));
        }
    }

    private Task RouteAsync(HttpContext context, string path) => context.Request.Method switch
    {
        "POST" when world.Routes.Find(path) is { } route => CallAsync(context, route),
        "GET" when path == LocalServer.IdentityPath => SendAsync(context, PlainText, Encoding.UTF8.GetBytes(world.Identity)),
        "GET" when path.StartsWith(RoomPath) => EnterRoomsAsync(context),
        "GET" when path.StartsWith(PicturePath) && path.EndsWith(PictureSuffix) =>
            SendPictureAsync(context, path[PicturePath.Length..^PictureSuffix.Length]),
        "GET" when path.StartsWith(PagePath) && Pages.Find(path[PagePath.Length..]) is { } page =>
            SendAsync(context, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(page)),
        _ => throw Refusal.NoSuchPath(),
    };

    private async Task CallAsync(HttpContext context, Route route)
    {
        var call = new Call(context, route.NeedsLogin ? Authenticate(context.Request.Headers) : "");
        var request = Decode(route, await ReadBodyAsync(context.Request, route.MaxBodyBytes));
        var answer = world.Database.Transact(() => route.Handle(call, request));
        if (call.Granted is var (playerId, token))
        {
            context.Response.Headers[WireHeaders.UserId] = playerId;
            context.Response.Headers[WireHeaders.Token] = token;
        }

        await SendAsync(context, PlainText, Encode(answer));
    }

    private string Authenticate(IHeaderDictionary headers)
    {
        var (playerId, token) = (headers[WireHeaders.UserId].ToString(), headers[WireHeaders.Token].ToString());
        var isValid = WireHeaders.IsSigned(name => headers[name].ToString(), token)
            && world.Database.Transact(() => world.Credentials.OwnerOf(token)) == playerId;
        return isValid ? playerId : throw Refusal.Unauthorized();
    }

    private async Task EnterRoomsAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            throw Refusal.BadInput();
        }

        var playerId = world.Database.Transact(() => world.RoomPasses.Redeem(name => context.Request.Query[name].ToString()));
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        await RoomSocket.RunAsync(socket, playerId, world.Rooms, stopping);
    }

    private Task SendPictureAsync(HttpContext context, string drawingId)
    {
        var picture = world.Database.Transact(() => world.Drawings.FindPicture(drawingId)) ?? throw Refusal.NoSuchPath();
        return SendAsync(context, "image/jpeg", picture);
    }

    private static async Task<byte[]> ReadBodyAsync(HttpRequest request, int maxBytes)
    {
        while (true)
        {
            var read = await request.BodyReader.ReadAsync();
            var body = read.Buffer;
            if (body.Length > maxBytes)
            {
                request.BodyReader.AdvanceTo(body.End);
                throw Refusal.BadInput("请求的内容太大了");
            }

            if (read.IsCompleted)
            {
                var bytes = body.ToArray();
                request.BodyReader.AdvanceTo(body.End);
                return bytes;
            }

            request.BodyReader.AdvanceTo(body.Start, body.End);
        }
    }

    private static IMessage Decode(Route route, byte[] body)
    {
        try
        {
            return Base64.DecodeFromUtf8InPlace(body, out var length) == OperationStatus.Done
                ? route.Parse(body.AsSpan(0, length))
                : throw Refusal.BadInput();
        }
        catch (InvalidProtocolBufferException)
        {
            throw Refusal.BadInput();
        }
    }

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
