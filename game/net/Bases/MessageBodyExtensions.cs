namespace Tindaro.Game;

/// <summary>Reads the positional values that a command was sent with.</summary>
internal static class MessageBodyExtensions
{
    /// <summary>The value at a position; the default past the end.</summary>
    public static T? Optional<T>(this IMessage? message, int index) => At(message, index) is { } value ? (T)value : default;

    public static T Value<T>(this IMessage? message, int index = 0) =>
        (T)(At(message, index) ?? throw new ArgumentException($"The command needs a {typeof(T).Name} at position {index}."));

    /// <summary>A text, where none counts as empty because a message's field cannot be null.</summary>
    public static string Text(this IMessage? message, int index = 0) => message.Optional<string>(index) ?? "";

    private static object? At(IMessage? message, int index) =>
        (message?.Body as object?[] ?? [message?.Body]).ElementAtOrDefault(index);
}
