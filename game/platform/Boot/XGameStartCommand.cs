/*
 * Runs the boot as one sequence: message handlers, managers, screens, data, advertising and store
 * SDKs, network client and assets, and at the end the command for the notices. Finished stages are
 * reported as shares of 1, which XGameEnterSlider displays. The order matters, because later steps
 * and the start screen's login button rely on what earlier ones have set up.
 */
namespace Tindaro.Game;

/// <summary>The boot: everything between the first frame of the scene "Init" and the wait for the login.</summary>
public sealed class XGameStartCommand : XCommand
{
    /// <summary>
    /// Each name completes a settings key, so Video reads its unit id from "Ads:Units:Video". A
    /// placement missing here gets no id registered.
    /// </summary>
    private static readonly EAdsSceneType[] s_adPlacements =
        [EAdsSceneType.Video, EAdsSceneType.FullScreen, EAdsSceneType.Banner, EAdsSceneType.Scene1, EAdsSceneType.Scene2];

    /// <summary>
    /// Returns at the boot's first unfinished await; the rest runs on with nobody waiting for it.
    /// </summary>
    public override void OnExecute(IMessage message) => Boot().Forget();

    private static async Task Boot()
    {
        RegisterS2CCommand();
        XGame.InitManager();
        InitUIs();
        ReportProgress(0.2f);
        await InitPluginSdk();
        XNetHeader.SetLan(TextSources.PlayerLanguage);
        XLog.Debug("公告command");
        XGame.SendCommand<XGameNoticeMsgCommand>();
    }

    private static void RegisterS2CCommand()
    {
        IHandleNotifyMsg[] handlers =
        [
            new XSCBeginDrawOnMasterMsgCommand(), new XSCBeginDrawOnMateMsgCommand(), new XSCEndDrawMsgCommand(),
            new XSCJoinClassicMsgCommand(), new XSCMasterDrawMsgCommand(), new XSCMasterSelectWordOverMsgCommand(),
            new XSCMateGuestWordMsgCommand(), new XSCPingMsgCommand(), new XSCUpdateScoreMsgCommand(),
            new XSCUserJoinMsgCommand(), new XSCUserLeaveMsgCommand(), new XSCErrorMsgCommand(),
            new XSCUpdateWordMsgCommand(), new XSCCreateRoomMsgCommand(), new XSCJoinRoomMsgCommand(),
        ];
        Array.ForEach(handlers, XSocketMiddleware.RegisterNotifyMsg);
    }

    /// <summary>
    /// Registers the same folder and name that a screen's Template attribute carries; a screen
    /// absent from ViewNames.All is not registered here.
    /// </summary>
    private static void InitUIs()
    {
        foreach (var name in ViewNames.All)
        {
            XUIInfo.RegisterInfo(ViewNames.Folder + name, Ui.CanvasName);
        }
    }

    private static async Task InitPluginSdk()
    {
        var plugins = XGame.PluginsSDK;
        InitDatas();
        ReportProgress(0.4f);

        // Has to be the type XTouTiaoAd passes to its base class, since XAdModel looks the adapter
        // up by this value.
        XGame.ADModel.AdsType = EAdsType.Toutiao;
        var platform = new XTapTapPlatform();
        var ads = new XTouTiaoAd();
        // The ids go in before the adapter is added, because from then on XAdModel can find it and
        // ask for loads.
        Array.ForEach(s_adPlacements, placement => ads.Register(placement, Settings.Get($"Ads:Units:{placement}")));
        plugins.Add(ads);
        // The platform tells the three values apart only by position: client id, client token,
        // server address.
        await platform.InitSDK([Settings.Get("Store:ClientId"), Settings.Get("Store:ClientToken"), Settings.Get("Store:ServerUrl")]);
        plugins.Add(new XTapTapAnalytics());
        // Show returns as soon as the splash is requested, so the boot goes on to the network and
        // the assets meanwhile.
        ShowSplash(ads);
        InitNet(platform);
        ReportProgress(0.5f);

        await XGame.AssetManager.InitAsync();
        ReportProgress(0.8f);

        // Published only after the assets are ready: a non-null Platform is what makes
        // XLoginBtnMono react to a click.
        XGame.PlatformManager.Platform = platform;
        ReportProgress(0.99f);
    }

    private static void InitDatas() => DatasResource.Load();

    private static void ShowSplash(XTouTiaoAd ads)
    {
        if (Consent.IsGiven)
        {
            Log.Info("展示开屏广告");
            ads.Show(EAdsSceneType.Scene1, "");
        }
        else
        {
            Log.Info("先授权，下次展示开屏广告");
        }
    }

    private static void InitNet(IPlatform platform)
    {
        var config = XGame.ConfigModel;
        // The environment selects the server and the game key, so it is set before GameUrl and
        // GameKey are read below.
        config.gameEnv = platform.GetEnv();
        if (config.gameEnv == PlatformEnv.Release)
        {
            // Ends the logging that XMainFacade.OnStartUp opened; the environment is first known
            // here.
            XLog.CloseLog(XLog.LogType.All);
        }

        XGame.UserModel.Version = platform.GetVersion();
        XGame.NetManager.CreateHttpClient(config.GameUrl, config.GameKey, config.Channel);
    }

    /// <summary>
    /// The calls pass rising shares, 0.2, 0.4, 0.5, 0.8 and 0.99; one lower than the last would run
    /// the bar backwards.
    /// </summary>
    private static void ReportProgress(float share) => XGame.SendEvent(GameEvents.RefreshSliderValue, share);
}
