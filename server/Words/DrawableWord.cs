using Msg;

namespace Tindaro.Server;

/// <summary>A word to draw, with the category that a live room gives away as a hint.</summary>
public sealed record DrawableWord(string Id, string Text, string Category)
{
    public Word ToMessage() => new() { Id = Id, Word_ = Text };
}
