namespace Tindaro.Game;

/// <summary>The game store as the platform: its SDK, the logins, the age limit, the player feed and the share sheet.</summary>
public sealed partial class XTapTapPlatform : IPlatform
{
    private const float ToastSeconds = 2;

    private readonly IStoreSdk _store = OutsideSdks.Current.Store;
    private readonly IAgeLimitKit _ageLimit = OutsideSdks.Current.AgeLimit;
    private readonly IPlayerFeed _feed = OutsideSdks.Current.Feed;

    private string m_gameId = "";
    private string m_clientToken = "";
    private string m_url = "";

    public async Task InitSDK(string[] ids)
    {
        XLog.Debug("初始化taptap login");
        (m_gameId, m_clientToken, m_url) = (ids[0], ids[1], ids[2]);
        var analytics = new StoreAnalyticsOptions(Enabled: true, XGame.ConfigModel.Channel, GetVersion(), CollectsAdvertiserId: true);
        _store.Start(new StoreOptions(m_gameId, m_clientToken, m_url, IsChina: true, analytics));
        _ageLimit.Init(m_gameId, showSwitchAccount: false, OnAgeLimitResult);
        _store.StartLogin(m_gameId, isChina: true, roundCorners: true);
        await GetLoginStateAsync();
        InitMoment();
    }

    public string GetVersion() => Application.Version;

    public PlatformEnv GetEnv() => PlatformEnv.Release;

    public void ShareMessage(object? obj)
    {
        var body = (object?[])obj!;
        Log.Info("ShareMessage" + body.Length);
        XGame.UIManager.Pop();
        XLog.Debug("taptap 分享");
    }

    public void ShowToast(params object?[] ps) => Toast(ps);

    internal static void Toast(object?[] ps) => XHintView.PushContent(ps.FirstOrDefault() as string, ToastSeconds, needMask: true);
}
