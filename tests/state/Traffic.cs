using System.Collections.Concurrent;
using System.Text;
using Google.Protobuf;

namespace Tindaro.Tests;

/// <summary>Notes the path of every HTTP request, and answers some of them in the server's place.</summary>
public sealed class Traffic
{
    private readonly ConcurrentQueue<string> _paths = [];

    /// <summary>Is given the last segment of a request's path; without an answer the request goes through.</summary>
    public Func<string, Task<HttpResponseMessage>?> Intercept { get; set; } = _ => null;

    public StageOptions Options => new() { WrapHttp = inner => new Handler(this, inner) };

    /// <summary>The last segments of the paths so far that start with the prefix.</summary>
    public List<string> Sent(string prefix = "") => [.. _paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal))];

    public static Task<HttpResponseMessage> Answer(int status, byte[]? body = null) =>
        Task.FromResult(new HttpResponseMessage((System.Net.HttpStatusCode)status) { Content = new ByteArrayContent(body ?? []) });

    /// <summary>Answers one operation with the message from now on; the others go on as before.</summary>
    public void Reply(string operation, IMessage answer)
    {
        var (before, body) = (Intercept, Encoding.ASCII.GetBytes(Convert.ToBase64String(answer.ToByteArray())));
        Intercept = path => path == operation ? Answer(200, body) : before(path);
    }

    private sealed class Handler(Traffic traffic, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.Segments[^1];
            traffic._paths.Enqueue(path);
            return traffic.Intercept(path) ?? base.SendAsync(request, cancellationToken);
        }
    }
}
