namespace Tindaro.Game;

/// <summary>Which advertisements are loaded, who waits for a video's result, and when to load what is missing.</summary>
public sealed class XAdModel : XModel, IUpdate, IEventHandler
{
    private const float Never = float.MaxValue;
    private const float SecondsAfterReward = 3;
    private const float SecondsAfterNoReward = 5;

    private readonly OrderedDictionary<EAdsSceneType, bool> m_adLoadMap = new()
    {
        [EAdsSceneType.Video] = false,
        [EAdsSceneType.Banner] = false,
        [EAdsSceneType.FullScreen] = false,
        [EAdsSceneType.Scene2] = false,
    };

    // The real time of the next load pass.
    private float m_checkAdTimestamp;
    private Callback<bool>? m_adsCallback;
    private XEventParams? m_adEventParam;

    /// <summary>The network whose adapter is used.</summary>
    public EAdsType AdsType { get; set; }

    private static float Now => (float)Clock.RealTime;

    private bool HasAdapter => XGame.PluginsSDK.ContainsAd(AdsType);

    public override void Init()
    {
        base.Init();
        XGame.RegisterEvent(XPluginSDK.AdsResultEvent, this);
        XGame.UpdateManager.AddUpdate(this);
    }

    /// <summary>Shows a loaded placement, or asks for it to be loaded and answers false.</summary>
    /// <param name="type">The placement.</param>
    /// <param name="callback">For a video that is shown: called once, on a later frame, with whether the reward was earned.</param>
    public bool ShowAds(EAdsSceneType type, Callback<bool>? callback)
    {
        // A dialog that closed in this very frame has marked the video as missing although it is there.
        RefreshLoadMap();
        if (!IsAdLoaded(type))
        {
            XGame.PluginsSDK.LoadAds(type);
            return false;
        }

        m_adsCallback = callback;
        m_checkAdTimestamp = Never;
        return XGame.PluginsSDK.ShowAds(AdsType, type, "");
    }

    public bool IsAdLoaded(EAdsSceneType sceneType)
    {
        XAssert.IsTrue(m_adLoadMap.TryGetValue(sceneType, out var isLoaded));
        return isLoaded;
    }

    public void Hiden(EAdsType adType, EAdsSceneType sceneType)
    {
        XGame.PluginsSDK.Hiden(adType, sceneType);
        m_adLoadMap[EAdsSceneType.Video] = false;
    }

    public void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == XPluginSDK.AdsResultEvent)
        {
            XLog.Warn("the ads result : {0}", args.GetArgv<bool>(1));
            m_adEventParam = args;
        }
    }

    public void OnUpdate()
    {
        if (m_adEventParam is { } result)
        {
            m_adEventParam = null;
            OnAdsResultImpl(result.GetArgv<bool>(1));
        }

        RefreshLoadMap();
        if (XGame.UserModel.AvoidBannerAd != 0)
        {
            m_checkAdTimestamp = Now;
        }
        else if (Now >= m_checkAdTimestamp && HasAdapter)
        {
            m_adLoadMap.Where(entry => !entry.Value).ToList().ForEach(entry => XGame.PluginsSDK.LoadAds(entry.Key));
            m_checkAdTimestamp = Never;
        }
    }

    private void RefreshLoadMap()
    {
        if (!HasAdapter)
        {
            return;
        }

        for (var i = 0; i < m_adLoadMap.Count; i++)
        {
            m_adLoadMap.SetAt(i, XGame.PluginsSDK.IsLoadedAds(AdsType, m_adLoadMap.GetAt(i).Key));
        }
    }

    private void OnAdsResultImpl(bool result)
    {
        XGame.PluginsSDK.LoadAds(EAdsSceneType.Video);
        var callback = m_adsCallback;
        m_adsCallback = null;
        callback?.Invoke(result);
        m_checkAdTimestamp = Now + (result ? SecondsAfterReward : SecondsAfterNoReward);
        m_adLoadMap[EAdsSceneType.Video] = false;
    }
}
