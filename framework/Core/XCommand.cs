namespace Kestrom;

/// <summary>An action sent by its class. One object serves every send, so its fields carry over from one to the next.</summary>
public abstract class XCommand : XObject
{
    public abstract void OnExecute(IMessage message);
}
