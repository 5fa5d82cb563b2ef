/*
 * Sends bodies as the UTF-8 bytes of base64 text and expects the same of an answer with status
 * 200. Another status goes to the request's OnError with the body as text, and unreadable base64
 * goes there as BadAnswer.
 */
using System.Buffers.Text;
using System.Text;

namespace Tindaro.Game;

/// <summary>Carries messages as base64 text, and keeps the login token and the server's clock.</summary>
public sealed class XHttpMiddleware : IHttpMiddleware
{
    private const int StatusOk = 200;

    public byte[] OnRequest(IHttpRequest request) => Encoding.UTF8.GetBytes(Convert.ToBase64String(request.OnRequest()));

    public void OnResponse(IHttpRequest request, int code, byte[]? msg)
    {
        // A missing body counts as empty, which with status 200 becomes an empty message.
        msg ??= [];
        XLog.Warn("code {0}, msg.length {1}", code, msg.Length);
        var text = Encoding.UTF8.GetString(msg);
        if (code != StatusOk)
        {
            request.OnError(code, text);
        }
        else if (Base64.IsValid(text))
        {
            request.OnResponse(Convert.FromBase64String(text));
        }
        else
        {
            request.OnError(NetErrorCode.BadAnswer, NetErrorCode.BadAnswerText);
        }
    }

    /// <summary>
    /// Positive when the local clock is ahead: 1000 seconds here against a timestamp of 990 gives
    /// 10.
    /// </summary>
    public void OnTimestamp(int timestamp) =>
        XGame.UserModel.TimeDiff = ((Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds - timestamp).ToFloat();

    public void OnToken(string token) => ProtectedStore.Set(XNetHeader.Token, token);
}
