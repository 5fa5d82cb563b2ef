/*
 * Fans calls out to the adapters that the game adds. Analytics and crash adapters are kept in
 * lists, and a call goes to the whole list, while the other services have one slot each, where a
 * later Add replaces the earlier adapter. Init must run before anything is added to a list. Calls
 * for a missing game center, community or platform do nothing, whereas Login, Share and RegistPush
 * demand their adapter through Required. Answers come back through the OnReceive methods, which
 * send them on as events.
 */
using System.Collections;
using System.Globalization;

namespace Kestrom;

/// <summary>The one point of contact with outside services: the game adds their adapters, and then talks only to this bridge.</summary>
public sealed partial class XPluginSDK : XManager
{
    private const string LevelProperty = "player_level";

    private List<IAds> m_adsList = null!;
    private List<IAnalytics> m_analyticsList = null!;
    private List<ICrash> m_crashList = null!;
    private IStore? m_store;
    private ISocial? m_social;
    private IGameCenter? m_gameCenter;
    private IPush? m_push;
    private ICommunity? m_community;
    private IPlatform? m_platform;
    private Callback<bool>? m_shareCallback;

    /// <summary>
    /// Starts with new lists, so a second call drops the listed adapters but keeps those in the
    /// single slots.
    /// </summary>
    public override void Init() => (m_adsList, m_analyticsList, m_crashList) = ([], [], []);

    public void Add(IAds ads)
    {
        ads.Init();
        m_adsList.Add(ads);
    }

    public void Add(IAnalytics analytics)
    {
        // Started before it is listed, so an adapter whose Init throws gets no calls.
        analytics.Init();
        m_analyticsList.Add(analytics);
    }

    public void Add(ICrash crash)
    {
        crash.Init();
        m_crashList.Add(crash);
    }

    public void Add(IGameCenter gameCenter)
    {
        gameCenter.Init();
        m_gameCenter = gameCenter;
    }

    public void Add(IStore store) => m_store = store;

    /// <summary>
    /// The slot is filled before Init runs, so a call that comes back to the bridge from there
    /// already finds the adapter.
    /// </summary>
    public void Add(ISocial social) => (m_social = social).Init();

    public void Add(IPush push) => (m_push = push).Init();

    public void Add(ICommunity community) => (m_community = community).Init();

    public void Add(IPlatform platform) => (m_platform = platform).Init();

    public void StartSession() => m_analyticsList.ForEach(analytics => analytics.StartSession());

    public void StopSession() => m_analyticsList.ForEach(analytics => analytics.StopSession());

    public void SetUserId(string userId)
    {
        XLog.Warn("<SDK>set userId : {0}", userId);
        m_crashList.ForEach(crash => crash.SetUserId(userId));
        m_analyticsList.ForEach(analytics => analytics.SetUserId(userId));
    }

    public void SetUserLevel(int level)
    {
        XLog.Warn("<SDK>set level : {0}", level);
        // The invariant culture keeps the text the same whatever the device's language: level 12
        // is sent as "12".
        m_analyticsList.ForEach(analytics => analytics.SetUserProperty(LevelProperty, level.ToString(CultureInfo.InvariantCulture)));
    }

    public void SetUserProperty(string name, string value)
    {
        XLog.Warn("<SDK>set property : {0}, {1}", name, value);
        m_analyticsList.ForEach(analytics => analytics.SetUserProperty(name, value));
    }

    public void LogEvent(string eventId) => LogEvent(eventId, []);

    /// <summary>
    /// The adapters share one dictionary, so a change that one makes is seen by those after it.
    /// </summary>
    public void LogEvent(string eventId, Dictionary<string, object?> param) =>
        m_analyticsList.ForEach(analytics => analytics.LogEvent(eventId, param));

    public void LogResource(string currency, float amount, string itemType, string itemId) =>
        m_analyticsList.ForEach(analytics => analytics.LogResource(currency, amount, itemType, itemId));

    public void OnPayRequest(
        string orderId, string productId, double currencyAmount, string currencyType,
        double virtualCurrencyAmount, string paymentType) =>
        m_analyticsList.ForEach(analytics =>
            analytics.OnPayRequest(orderId, productId, currencyAmount, currencyType, virtualCurrencyAmount, paymentType));

    public void OnPaySuccess(string orderId) => m_analyticsList.ForEach(analytics => analytics.OnPaySuccess(orderId));

    public void ReportException(string message, string exception) => m_crashList.ForEach(crash => crash.Report(message, exception));

    public void OpenGameCenter() => m_gameCenter?.Open();

    public void AddGameCenterScore(string id, int value) => m_gameCenter?.AddScore(id, value);

    public void AddGameCenterAchievement(string id, double percentage) => m_gameCenter?.AddAchievement(id, percentage);

    public void Login() => Required(m_social).Login();

    /// <summary>The callback hears whether the share went through; a later share replaces it.</summary>
    public void Share(EShareType shareType, XBundle data, Callback<bool>? shareCallback)
    {
        // Stored before the adapter is called, since it may answer within the call. OnReceiveShare
        // takes it out again and passes true only for the text "0".
        m_shareCallback = shareCallback;
        Required(m_social).Share(shareType, data);
    }

    public void ShowCommunity(Hashtable data) => m_community?.Show(data);

    public void TakePhoto() => m_platform?.TakePhoto();

    private T Required<T>(T? adapter)
        where T : class
    {
        // The message names the missing interface: for Login without a social adapter, that is
        // ISocial.
        this.Assert(adapter is not null, "No {0} adapter has been added.", typeof(T).Name);
        return adapter;
    }
}
