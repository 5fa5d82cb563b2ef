namespace Kestrom;

/// <summary>Something that is not a component but has work to do every frame.</summary>
public interface IUpdate
{
    void OnUpdate();
}

/// <summary>Calls its members once a frame, in the order in which they joined.</summary>
public sealed class XUpdateManager : XManager
{
    private List<IUpdate> m_updates = null!;

    public override void Init() => m_updates = [];

    public void AddUpdate(IUpdate update)
    {
        if (!m_updates.Contains(update))
        {
            m_updates.Add(update);
        }
    }

    public void RemoveUpdate(IUpdate update) => m_updates.Remove(update);

    protected override void OnFrame()
    {
        foreach (var update in m_updates.ToArray())
        {
            update.OnUpdate();
        }
    }
}
