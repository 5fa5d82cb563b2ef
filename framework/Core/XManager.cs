namespace Kestrom;

/// <summary>A service that lives as a component of the persistent object "GameManager".</summary>
public class XManager : Component
{
    /// <summary>Runs before the manager can be requested, so it must not request its own class.</summary>
    public virtual void Init()
    {
    }

    protected override void OnCreate() => Init();
}
