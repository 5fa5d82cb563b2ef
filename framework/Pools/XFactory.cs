using System.Collections;

namespace Kestrom;

/// <summary>Makes copies of a template under itself in advance, one a frame, and hands them out.</summary>
public class XFactory<T> : Component
    where T : Component
{
    public T m_entityTemplate = null!;
    public int m_defaultCount = 10;

    private readonly List<T> m_activeObjects = [];
    private readonly List<T> m_inactiveObjects = [];

    public virtual void Init() => ClearFactory();

    public void Recycle(T gameEntity)
    {
        XAssert.NotNull(gameEntity, "gameEntity is null");
        if (gameEntity is null)
        {
            return;
        }

        gameEntity.Object.Active = false;
        m_activeObjects.Remove(gameEntity);

        // A copy that was listed twice would be handed to two users.
        var isIdle = m_inactiveObjects.Contains(gameEntity);
        XAssert.IsFalse(isIdle);
        if (!isIdle)
        {
            m_inactiveObjects.Add(gameEntity);
        }
    }

    protected override void OnCreate()
    {
        Init();
        StartRoutine(CreateInAdvance());
    }

    protected override void OnDestroy() => XGameBase.RemoveEventTarget(this);

    /// <summary>Takes back every copy that was handed out.</summary>
    protected void ClearFactory() => m_activeObjects.ToList().ForEach(Recycle);

    protected T CloneEntity() => m_entityTemplate.Object.Copy(Object).Get<T>()!;

    protected T GetIdleObject()
    {
        var entity = m_inactiveObjects.FirstOrDefault() ?? CloneEntity();
        XAssert.NotNull(entity, "entity is null");
        m_inactiveObjects.Remove(entity);
        m_activeObjects.Add(entity);
        entity.Object.Active = true;
        return entity;
    }

    private IEnumerator CreateInAdvance()
    {
        for (var i = 0; i < m_defaultCount; i++)
        {
            Recycle(CloneEntity());
            yield return null;
        }
    }
}
