using Microsoft.AspNetCore.Http;

namespace Tindaro.Server;

/// <summary>Who makes a request, and the host by which they reach this server.</summary>
internal sealed class Call(HttpContext context, string playerId, Func<Drawing>? drawing = null)
{
    /// <summary>The signed-in player; empty in the requests that are open to anybody.</summary>
    public string PlayerId => playerId;

    public string Token => context.Request.Headers[WireHeaders.Token].ToString();

    public string RoomAddress => $"{(context.Request.IsHttps ? "wss" : "ws")}://{context.Request.Host}{Gateway.RoomPath}";

    /// <summary>The identity that a login hands to the client, once the login is stored.</summary>
    public (string PlayerId, string Token)? Granted { get; set; }

    /// <summary>The drawing that the request carries, checked; one that failed its check is refused here.</summary>
    public Drawing Drawing => drawing?.Invoke() ?? throw new InvalidOperationException("The request carries no drawing.");

    public string PictureAddress(string drawingId) =>
        $"{context.Request.Scheme}://{context.Request.Host}{Gateway.PicturePath}{drawingId}{Gateway.PictureSuffix}";
}
