namespace Kestrom;

/// <summary>What a command or a screen is handed.</summary>
public interface IMessage
{
    object? Body { get; }
}
