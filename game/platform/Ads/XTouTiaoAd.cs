/*
 * Fits the advertising network to the game's placement types. Load starts a request on a shared
 * loader and hands the listener this adapter, IsLoaded tells from the fields what is held, and
 * Show gives it out. Videos are loaded ahead and used up by showing; the splash, Scene1, is
 * requested only at the moment it is to be shown. Unit ids come from GetAdSceneId, so they have to
 * be registered before the first request.
 */
namespace Tindaro.Game;

/// <summary>The adapter of the advertising network: rewarded videos and the start-up splash.</summary>
public sealed partial class XTouTiaoAd() : XAds(EAdsType.Toutiao, "", "")
{
    private const string LoadFirst = "请先加载广告";
    private const int SplashTimeoutMilliseconds = 5000;

    public readonly string m_appId = Settings.Get("Ads:AppId");

    internal IRewardVideoAd? rewardAd;
    internal ISplashAd? splashAd;

    private readonly IAdNetwork _network = OutsideSdks.Current.Ads;
    private IAdActivity? activity;
    private IAdLoader? adNative;
    private ISplashAdManager? mSplashAdManager;
    /// <summary>
    /// LoadSplash overwrites both sizes before it reads them, so the 500s do not reach a request.
    /// </summary>
    private float mSplashExpressWidthDp = 500;
    private float mSplashExpressHeightDp = 500;

    /// <summary>
    /// The loader is created on first use and kept, but the permission call runs on every read, so
    /// it precedes each request.
    /// </summary>
    private IAdLoader AdNative
    {
        get
        {
            adNative ??= _network.CreateLoader();
            _network.RequestPermissionIfNecessary();
            return adNative;
        }
    }

    public override void Init() => _network.Init((success, message) => XLog.Debug("广告初始化：{0} {1}", success, message));

    /// <summary>
    /// Only Video starts a request; another type is logged and its IsLoaded answer stays as it was.
    /// </summary>
    public override void Load(EAdsSceneType sceneType)
    {
        XLog.Debug("加载广告：{0}", sceneType);
        if (sceneType == EAdsSceneType.Video)
        {
            LoadVideo();
        }
    }

    /// <summary>
    /// Scene1 counts as loaded at all times because Show fetches the splash itself; a type not
    /// listed counts as not loaded.
    /// </summary>
    public override bool IsLoaded(EAdsSceneType sceneType) => sceneType switch
    {
        EAdsSceneType.Banner => mExpressBannerAd is not null,
        EAdsSceneType.FullScreen => fullScreenVideoAd is not null,
        EAdsSceneType.Video => rewardAd is not null,
        EAdsSceneType.Scene1 => true,
        EAdsSceneType.Scene2 => mExpressFeedad is not null,
        _ => false,
    };

    public override bool Show(EAdsSceneType sceneType, string adPlacement)
    {
        // While this count is not 0, XAdModel.OnUpdate starts no load pass, and
        // XPing.ShowFullScreen lowers it by one instead of showing an advertisement.
        XGame.UserModel.AvoidBannerAd++;
        switch (sceneType)
        {
            case EAdsSceneType.Video:
                return ShowVideo();
            case EAdsSceneType.Scene1:
                LoadSplash();
                return true;
            default:
                return sceneType is EAdsSceneType.Banner or EAdsSceneType.Scene2;
        }
    }

    public override void Hiden(EAdsSceneType sceneType)
    {
        if (sceneType == EAdsSceneType.Scene2)
        {
            if (mExpressFeedad is not null)
            {
                XLog.Debug("关闭信息流广告 close feed ad");
            }

            // Runs whether or not a feed advertisement is held, as the check above decides only
            // about the log line. A banner is reloaded only if one is held.
            LoadFeed();
        }
        else if (sceneType == EAdsSceneType.Banner && mExpressBannerAd is not null)
        {
            Log.Info("关闭banner");
            LoadBanner();
        }
    }

    private void LoadVideo()
    {
        var unitId = GetAdSceneId(EAdsSceneType.Video);
        XLog.Debug("加载video广告 id：{0}", unitId);
        var request = new AdRequest(unitId)
        {
            ViewSize = new Vector2(500, 500),
            UserId = XGame.UserModel.User?.Name,
            MediaExtra = "media_extra",
        };
        // rewardAd is left alone here, so a video already held can still be shown after a new
        // request has been started.
        AdNative.LoadRewardVideo(request, new TTRewardListener(this));
    }

    private bool ShowVideo()
    {
        if (rewardAd is not { } video)
        {
            XLog.Debug(LoadFirst);
            return false;
        }

        // Cleared before Show, so a new video stored while Show runs is not wiped out afterwards.
        rewardAd = null;
        video.Show();
        return true;
    }

    private void LoadSplash()
    {
        // Both are fetched once and kept; one that came back null is asked for again at the next
        // splash.
        activity ??= _network.CurrentActivity;
        mSplashAdManager ??= _network.SplashAdManager;
        var density = activity?.Density ?? 1;
        // Adding 0.5 before the cast rounds to the nearest whole number: a width of 1080 at
        // density 2.75 gives 392.7, then 393.2, then 393. Without an activity the density is 1 and
        // the size stays in screen units.
        mSplashExpressWidthDp = (int)(Screen.Width / density + 0.5f);
        mSplashExpressHeightDp = (int)(Screen.Height / density + 0.5f);
        var request = new AdRequest(GetAdSceneId(EAdsSceneType.Scene1))
        {
            ViewSize = new Vector2(mSplashExpressWidthDp, mSplashExpressHeightDp),
            ImageSize = Screen.Size,
        };
        AdNative.LoadSplash(request, new TTSplashAdListener(this, activity, mSplashAdManager), SplashTimeoutMilliseconds);
    }
}
