using Google.Protobuf;

namespace Msg;

/// <summary>The one place where bytes become messages.</summary>
public static class Wire
{
    /// <summary>Parses a message and drops the fields it does not define, which would spoil equality and re-encoding.</summary>
    /// <exception cref="InvalidProtocolBufferException">The bytes break the encoding.</exception>
    public static T Parse<T>(ReadOnlySpan<byte> bytes)
        where T : IMessage<T>, new() => Parsers<T>.Discarding.ParseFrom(bytes);

    private static class Parsers<T>
        where T : IMessage<T>, new()
    {
        public static readonly MessageParser<T> Discarding = new MessageParser<T>(() => new T()).WithDiscardUnknownFields(true);
    }
}
