namespace Tindaro.Game;

/// <summary>A request's place in the queue.</summary>
public sealed class XMsgData(IHttpRequest request)
{
    public IHttpRequest Request { get; } = request;

    /// <summary>Whether it has been posted and its answer is still out.</summary>
    public bool Requesting { get; set; }

    public string Path => Request.Path;
}
