using Google.Protobuf;
using Msg;

namespace Tindaro.Server;

/// <summary>How one kind of request is read and answered.</summary>
internal sealed class Route(Func<ReadOnlySpan<byte>, IMessage> parse, Func<Call, IMessage, IMessage> handle)
{
    public Func<ReadOnlySpan<byte>, IMessage> Parse => parse;

    public Func<Call, IMessage, IMessage> Handle => handle;

    public bool NeedsLogin { get; private set; } = true;

    public int MaxBodyBytes { get; private set; } = 64 * 1024;

    public void AllowAnybody() => NeedsLogin = false;

    /// <summary>Checks and encodes the drawing that a request carries, before the request's turn at the database.</summary>
    public Func<IMessage, Drawing>? CheckDrawing { get; private set; }

    /// <summary>Takes a body as large as a drawing, and hands the handler the drawing as <see cref="Call.Drawing"/>.</summary>
    public void AllowDrawing<T>(Func<T, (Draw? Record, string Picture)> drawingOf)
        where T : IMessage
    {
        MaxBodyBytes = 6 * 1024 * 1024;
        CheckDrawing = request =>
        {
            var (record, picture) = drawingOf((T)request);
            return Drawing.From(record, picture);
        };
    }
}
