/*
 * Runs each post as a routine that yields the web task and then calls the handler. The handler
 * gets a response object even after a failure, never null, so XHttpClient treats it as an answer
 * and does not try again.
 */
using System.Collections;

namespace Tindaro.Game;

/// <summary>The transport over the engine's web client; a request that fails or times out comes back as status 0.</summary>
public sealed class XEngineHttp : IHttp
{
    private const string ContentType = "application/text";

    public void Post(string url, IHttpReq request, Action<IHttpResp?> handler) =>
        XGameBase.GameManager.StartRoutine(PostRoutine(url, request, handler));

    private static IEnumerator PostRoutine(string url, IHttpReq request, Action<IHttpResp?> handler)
    {
        var timeout = TimeSpan.FromSeconds(request.GetTimeoutSeconds());
        var posting = Web.Post(url, request.GetHeader(), request.GetRawData(), ContentType, timeout);
        yield return posting;

        // Result would rethrow on a faulted or cancelled task, so it is read only after success.
        var answer = posting.IsCompletedSuccessfully ? posting.Result : null;
        if (answer is not { IsSuccess: true })
        {
            Log.Always(LogChannel.Error, answer?.Error ?? $"{posting.Exception}");
        }

        // An answer with an error status keeps that status; with no answer at all, body and
        // headers are null.
        handler(new XHttpResp(answer?.Status ?? NetErrorCode.NoConnection, answer?.Body, answer?.Headers));
    }
}
