namespace Kestrom;

/// <summary>The message of a command: its class name and the values that were sent.</summary>
public class XMessage(string name, object? body = null, string? type = null) : IMessage
{
    private readonly string m_name = name;
    private readonly string? m_type = type;
    private object? m_body = body;

    public virtual string Name => m_name;

    /// <summary>The one value that was sent, or else the array of all of them.</summary>
    public virtual object? Body
    {
        get => m_body;
        set => m_body = value;
    }

    public virtual string? Type => m_type;

    // A lone null argument arrives as a null array.
    public static XMessage CreateMessage(string name, params object?[]? values) => new(name, values is [var only] ? only : values);

    public override string ToString() => $"Notification Name: {Name}\nBody:{Body ?? "null"}\nType:{Type ?? "null"}";
}
