using Msg;

namespace Tindaro.Server;

/// <summary>A word card of the shop and the words it adds to its owner's offers.</summary>
public sealed record WordPack(string Key, string Name, int Price, bool IsNew, IReadOnlyList<DrawableWord> Words)
{
    public WordCard ToMessage() => new() { Key = Key, Name = Name, Price = Price, IsNew = IsNew };
}
