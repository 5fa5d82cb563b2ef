namespace Kestrom;

/// <summary>A listener of named events.</summary>
public interface IEventHandler
{
    void OnEvent(string eventName, XEventParams args);
}
