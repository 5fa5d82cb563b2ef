/*
 * Gives advertising adapters a store of placement ids by kind and defaults for most of IAds. Ids
 * enter through Register, and a subclass reads them back with GetAdSceneId when it talks to its
 * network.
 */
namespace Kestrom;

/// <summary>The base of advertising adapters: keeps the placement ids, and leaves only showing without a default.</summary>
public abstract class XAds(EAdsType adsType, string iosAppId, string androidAppId) : IAds
{
    protected readonly string m_iosAppId = iosAppId;
    protected readonly string m_androidAppId = androidAppId;

    private readonly OrderedDictionary<EAdsSceneType, string> m_sceneMap = [];
    private readonly EAdsType m_adsType = adsType;

    public void Register(EAdsSceneType sceneType, string adSceneId)
    {
        XAssert.NotNullOrEmpty(adSceneId);
        // Registering a kind again replaces its id but keeps its place in the loading order.
        m_sceneMap[sceneType] = adSceneId;
    }

    public EAdsType GetAdsType() => m_adsType;

    public string? GetAdSceneId(EAdsSceneType sceneType)
    {
        var adSceneId = m_sceneMap.TryGet(sceneType);
        XLog.Warn("get sceneId : {0} by {1}", adSceneId, sceneType);
        XAssert.NotNullOrEmpty(adSceneId);
        return adSceneId;
    }

    public virtual void Init()
    {
    }

    /// <summary>Loads every registered kind of placement.</summary>
    public virtual void Load() => m_sceneMap.Keys.ToList().ForEach(Load);

    public virtual void Hiden(EAdsSceneType sceneType)
    {
    }

    /// <summary>
    /// The overload without arguments calls this for each registered kind, over a copy of the keys,
    /// so an override may register more kinds meanwhile.
    /// </summary>
    public virtual void Load(EAdsSceneType sceneType)
    {
    }

    public virtual bool IsLoaded(EAdsSceneType sceneType) => false;

    /// <summary>
    /// A subclass has to override this, or the first show request throws.
    /// </summary>
    public virtual bool Show(EAdsSceneType sceneType, string adPlacement) => throw new NotImplementedException("ads Show not impl");

    public virtual void LoadAndShow(EAdsSceneType sceneType)
    {
    }
}
