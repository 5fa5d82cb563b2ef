using Google.Protobuf;

namespace Tindaro.Server;

/// <summary>How one kind of request is read and answered.</summary>
internal sealed class Route(Func<ReadOnlySpan<byte>, IMessage> parse, Func<Call, IMessage, IMessage> handle)
{
    public Func<ReadOnlySpan<byte>, IMessage> Parse => parse;

    public Func<Call, IMessage, IMessage> Handle => handle;

    public bool NeedsLogin { get; private set; } = true;

    public int MaxBodyBytes { get; private set; } = 64 * 1024;

    public void AllowAnybody() => NeedsLogin = false;

    public void AllowDrawing() => MaxBodyBytes = 6 * 1024 * 1024;
}
