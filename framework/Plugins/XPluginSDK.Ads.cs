/*
 * Passes advertising requests on to the adapters in m_adsList. Requests that name no network go to
 * each adapter, and the others to the one that FindAds returns. A show request goes through
 * BeginShow, which notes its kind of placement, and SendAdsResult later reads that note to label
 * the result.
 */
namespace Kestrom;

// Advertising. Of several adapters of one network, the first that was added serves the requests for that network.
public sealed partial class XPluginSDK
{
    /// <summary>Raised with the <see cref="EAdsSceneType"/> of the latest show request and its result.</summary>
    public const string AdsResultEvent = "PluginSDK_AdsResult";

    /// <summary>
    /// None until a show request finds an adapter, and again after one that finds none.
    /// </summary>
    private EAdsSceneType m_lastScendType;

    public void RegisterAd(EAdsSceneType sceneType, string adSceneId)
    {
        XAssert.NotNullOrEmpty(adSceneId);
        // Only adapters already in the list receive the id, so they have to be added before
        // placements are registered.
        m_adsList.ForEach(ads => ads.Register(sceneType, adSceneId));
    }

    public bool ContainsAd(EAdsType adsType) => m_adsList.Exists(ads => ads.GetAdsType() == adsType);

    public void LoadAds()
    {
        XLog.Debug("load all ads");
        m_adsList.ForEach(ads => ads.Load());
    }

    public void LoadAds(EAdsSceneType sceneType)
    {
        XLog.Debug("load all ads {0}", sceneType);
        m_adsList.ForEach(ads => ads.Load(sceneType));
    }

    public void LoadAds(EAdsType adsType, EAdsSceneType sceneType) => FindAds(adsType, "Load Ads {0} not find")?.Load(sceneType);

    public bool IsLoadedAds(EAdsType adsType, EAdsSceneType sceneType) => FindAds(adsType)?.IsLoaded(sceneType) == true;

    public bool ShowAds(EAdsType adsType, EAdsSceneType sceneType, string adPlacement)
    {
        XLog.Debug("show ads : {0}, scene : {1}", adsType, sceneType);
        // With no adapter the call yields null, which the comparison turns into false.
        return BeginShow(adsType, sceneType, "show ads {0} error")?.Show(sceneType, adPlacement) == true;
    }

    public void LoadAndShowAds(EAdsType adsType, EAdsSceneType sceneType)
    {
        XLog.Debug("load and show ads {0}, scene {1}", adsType, sceneType);
        BeginShow(adsType, sceneType, "load and show ads {0} error")?.LoadAndShow(sceneType);
    }

    public void Hiden(EAdsType adsType, EAdsSceneType sceneType) => FindAds(adsType, "the ad {0} don't impl")?.Hiden(sceneType);

    /// <summary>For an adapter to call when an advertisement that it showed has ended.</summary>
    public void SendAdsResult(bool result)
    {
        XLog.Debug("ads {0} result : {1}", m_lastScendType, result);
        if (m_lastScendType == EAdsSceneType.None)
        {
            XLog.Error("SendAdsResult : {0}, but the lastSceneType == null", result);
        }
        else
        {
            // Listeners find the kind of placement at index 0 and the result at index 1.
            XGameBase.SendEvent(AdsResultEvent, m_lastScendType, result);
        }
    }

    private IAds? BeginShow(EAdsType adsType, EAdsSceneType sceneType, string errorLine)
    {
        var ads = FindAds(adsType, errorLine);
        // Noted before the adapter is called, so that a result sent from within its show call is
        // already labelled. A failed lookup resets it, or a later result would carry the kind of
        // an earlier request.
        m_lastScendType = ads is null ? EAdsSceneType.None : sceneType;
        return ads;
    }

    private IAds? FindAds(EAdsType adsType, string? errorLine = null)
    {
        var found = m_adsList.Find(ads => ads.GetAdsType() == adsType);
        // A missing adapter is logged here for each caller; those that pass an errorLine get a
        // second line naming the failed request.
        XAssert.NotNull(found, "ads by Type {0} = null", adsType);
        if (found is null && errorLine is not null)
        {
            XLog.Error(errorLine, adsType);
        }

        return found;
    }
}
