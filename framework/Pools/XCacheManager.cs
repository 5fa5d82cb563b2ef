namespace Kestrom;

/// <summary>Makes caches and ticks them every frame.</summary>
public sealed class XCacheManager : XManager
{
    private List<ICache> m_caches = null!;

    public override void Init() => m_caches = [];

    public XCache<T> CreateCache<T>(XCache<T>.CloneDelegate clone, float timeDelta)
        where T : Component
    {
        var cache = new XCache<T>(clone, timeDelta);
        m_caches.Add(cache);
        return cache;
    }

    public void DestroyCache<T>(XCache<T> cache)
        where T : Component
    {
        cache.OnDestroy();
        if (!m_caches.Remove(cache))
        {
            XLog.Error("DestoryCache Error. cache not found!");
        }
    }

    protected override void OnFrame()
    {
        // An entry's hooks run as it is deactivated, and may make or destroy a cache.
        foreach (var cache in m_caches.ToArray())
        {
            cache.OnUpdate();
        }
    }

    protected override void OnDestroy()
    {
        m_caches.ForEach(cache => cache.OnDestroy());
        m_caches.Clear();
    }
}
