/*
 * Sends HTTP requests on worker threads and hands their outcome back through the application's
 * main loop. Post and DownloadTexture describe the work, OnMainLoop runs it and counts it as
 * pending, and Client.SendAsync does the exchange over one shared HttpClient. Refused addresses,
 * timeouts and network errors become a WebAnswer with an Error, so callers check IsSuccess instead
 * of catching them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net.Http.Headers;

namespace Tindaro.Engine;

/// <summary>HTTP requests whose results arrive on the main loop. They never throw: a failure is a status of 0.</summary>
public static class Web
{
    /// <summary>
    /// In bytes: 64 &lt;&lt; 20 is 67,108,864 and 8 &lt;&lt; 20 is 8,388,608. A longer body makes
    /// the buffering in SendAsync fail, which yields a failed answer, not a shortened one.
    /// </summary>
    private const int LargestAnswer = 64 << 20;
    private const int LargestPicture = 8 << 20;

    private static readonly TimeSpan s_downloadTimeout = TimeSpan.FromSeconds(30);
    private static readonly AppLocal<Client> s_client = new(() => new Client(Application.Current.Host));

    /// <summary>How many requests are still out on the network.</summary>
    public static int Pending => s_client.Value.Pending;

    /// <summary>Accepts absolute http and https addresses only.</summary>
    public static bool TryParseAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    /// <summary>Posts the body with the headers in their order; an empty body goes without a content type.</summary>
    public static Task<WebAnswer> Post(
        string address, IEnumerable<KeyValuePair<string, string>> headers, byte[] body, string contentType, TimeSpan timeout)
    {
        var request = new HttpRequestMessage { Method = HttpMethod.Post };
        if (body.Length > 0)
        {
            request.Content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue(contentType) } };
        }

        foreach (var (name, value) in headers)
        {
            // Values are not parsed, so one that breaks the usual format of its header is still
            // sent as given.
            request.Headers.TryAddWithoutValidation(name, value);
        }

        return OnMainLoop(client => client.SendAsync(request, address, LargestAnswer, timeout));
    }

    /// <summary>Fetches and decodes a picture; null when it fails, is too large or is no picture.</summary>
    public static Task<Bitmap?> DownloadTexture(string address) => OnMainLoop(async client =>
    {
        // Decoding happens here too, on the worker, so a large picture does not hold up the main
        // loop.
        var answer = await client.SendAsync(new HttpRequestMessage(), address, LargestPicture, s_downloadTimeout);
        return answer.IsSuccess ? Bitmap.Decode(answer.Body) : null;
    });

    private static Task<T> OnMainLoop<T>(Func<Client, Task<T>> work)
    {
        // Read before the work leaves the calling thread, so the worker and the continuation use
        // the caller's application and client.
        var (application, client) = (Application.Current, s_client.Value);
        var result = new TaskCompletionSource<T>();
        // Counted before the work starts and taken off only after the result has been posted. A
        // Pending of 0 therefore means that the results are on their way to the main loop, not
        // that callers have seen them.
        Interlocked.Increment(ref client.Pending);
        Task.Run(() => work(client)).ContinueWith(
            done =>
            {
                // Runs whether the work succeeded or not. The source is completed on the main
                // loop, which is what brings the caller's result there.
                application.Post(() => result.SetFromTask(done));
                Interlocked.Decrement(ref client.Pending);
            },
            TaskScheduler.Default);
        return result.Task;
    }

    private sealed class Client(Host host) : IDisposable
    {
        public int Pending;

        // Made off the main thread, by the first request: setting it up takes several frames' time.
        private readonly Lazy<HttpClient> _http = new(() =>
            new HttpClient(host.WrapHttp(new SocketsHttpHandler { UseCookies = false, Proxy = new SystemProxy() }))
            {
                // The client's own limit is off because each request carries its deadline in a
                // token, which lets timeouts differ between requests.
                Timeout = Timeout.InfiniteTimeSpan,
            });

        public async Task<WebAnswer> SendAsync(HttpRequestMessage request, string address, int largest, TimeSpan timeout)
        {
            // Disposes the request and its content on each way out, including a refused address.
            using var _ = request;
            if (!TryParseAddress(address, out var uri))
            {
                return WebAnswer.Failed("The address is not http or https.");
            }

            try
            {
                request.RequestUri = uri;
                // One deadline spans connecting, the headers and the whole body, not each step by
                // itself.
                using var deadline = new CancellationTokenSource(timeout);
                // Returns once the headers are in, so that the body is read by the next call,
                // under this request's own size limit.
                using var response = await _http.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
                await response.Content.LoadIntoBufferAsync(largest, deadline.Token);
                // Takes the raw values without parsing them and joins those of a repeated name
                // into one string. Content headers such as Content-Type are kept apart by
                // HttpClient and are not included.
                var headers = response.Headers.NonValidated
                    .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
                var status = (int)response.StatusCode;
                var body = await response.Content.ReadAsByteArrayAsync(deadline.Token);
                // An answer such as 404 keeps its status, headers and body, but carries the error
                // "HTTP status 404", so IsSuccess is false.
                return new WebAnswer(status, body, headers, response.IsSuccessStatusCode ? null : $"HTTP status {status}");
            }
            catch (OperationCanceledException)
            {
                return WebAnswer.Failed("The request timed out.");
            }
            catch (Exception error) when (error is HttpRequestException or IOException or InvalidOperationException or FormatException)
            {
                return WebAnswer.Failed(error.Message);
            }
        }

        public void Dispose()
        {
            // Reading Value would build the client just to dispose of it when no request was ever
            // sent.
            if (_http.IsValueCreated)
            {
                _http.Value.Dispose();
            }
        }
    }
}
