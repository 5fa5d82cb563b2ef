namespace Kestrom;

/// <summary>Shared state, created on first request and kept for good.</summary>
public class XModel : XObject
{
    /// <summary>Runs before the model can be requested, so it must not request its own class.</summary>
    public virtual void Init()
    {
    }
}
