/*
 * Starts the store's services and passes the game's shares and hints on to the platform. InitSDK
 * keeps the three ids, starts the store, the age limit and the login in turn, and awaits the login
 * state before it calls InitMoment. ShareMessage unpacks its argument for ShareApp, while the
 * static Toast also serves the editor platform.
 */
namespace Tindaro.Game;

/// <summary>The game store as the platform: its SDK, the logins, the age limit, the player feed and the share sheet.</summary>
public sealed partial class XTapTapPlatform : IPlatform
{
    private const float ToastSeconds = 2;
    private const string ShareSubject = "Tindaro";

    private readonly IStoreSdk _store = OutsideSdks.Current.Store;
    private readonly IAgeLimitKit _ageLimit = OutsideSdks.Current.AgeLimit;
    private readonly IPlayerFeed _feed = OutsideSdks.Current.Feed;
    private readonly IShareSheet _shareSheet = OutsideSdks.Current.ShareSheet;

    private string m_gameId = "";
    private string m_clientToken = "";
    private string m_url = "";

    /// <summary>
    /// Expects the game id, client token and address in that order; with fewer than three, the
    /// indexing throws before any SDK starts.
    /// </summary>
    public async Task InitSDK(string[] ids)
    {
        XLog.Debug("初始化taptap login");
        (m_gameId, m_clientToken, m_url) = (ids[0], ids[1], ids[2]);
        var analytics = new StoreAnalyticsOptions(
            Enabled: true, XGame.ConfigModel.Channel, GetVersion(), CollectsAdvertiserId: true);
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
        // Element 0 must be a string and element 1 a boxed ShareType. A null array throws before
        // the pop, a wrong element only after it.
        var body = (object?[])obj!;
        Log.Info("ShareMessage" + body.Length);
        XGame.UIManager.Pop();
        XLog.Debug("taptap 分享");
        ShareApp((string)body[0]!, (ShareType)body[1]!);
    }

    public void ShowToast(params object?[] ps) => Toast(ps);

    /// <summary>
    /// Only the first argument is shown; an empty array or a non-string passes null on.
    /// </summary>
    internal static void Toast(object?[] ps) => XHintView.PushContent(ps.FirstOrDefault() as string, ToastSeconds, needMask: true);

    private void ShareApp(string gameId, ShareType type) => _shareSheet.Open(
        new ShareContent(ShareSubject, GameLink.Write(gameId, type), Url: "", Files: []),
        (result, target) => Log.Info($"Share result: {result}, selected app: {target}"));
}
