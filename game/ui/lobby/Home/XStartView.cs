/*
 * Runs the lobby screen, whose panels are instantiated from templates when first opened and
 * afterwards only shown or hidden. Init builds the main panel inside a hidden area and wires the
 * tabs; OnEnter closes the panels and then opens either the personal centre or the tab of the
 * current mode. Both ways pass through ShowArea and Open, and closing comes first because a mode
 * panel loads its list when it turns from inactive to active. Apart from the panels, a frame timer
 * polls the store platform, and a routine rotates the entries of MoreGames on a single button.
 */
using System.Collections;

namespace Tindaro.Game;

/// <summary>The lobby: one panel for the chosen mode, or else the shop or the personal centre.</summary>
public sealed class XStartView : XView
{
    public const string MainPanelPath = "StartView/NormalAndStory";
    public const string RealTimePanelPath = "StartView/RealTimePannel";
    public const string MasterPanelPath = "StartView/MasterPanel";
    public const string ShopPanelPath = "StartView/ShopPannel";
    public const string MyCenterPanelPath = "StartView/MyCenterPannel";

    private const float FeedPollSeconds = 60;
    private const float CarouselSeconds = 20;

    public Label versionText = null!;
    public Button moreGamesBtn = null!;
    public Label moregGamesText = null!;
    public SceneObject m_quanziRedImg = null!;
    public Button shopBtn = null!;
    public Button normalBtn = null!;
    public Button storyBtn = null!;
    public Button masterBtn = null!;
    public Button realTimeBtn = null!;
    public Button myCenterBtn = null!;
    public XStartViewBottom bottomBar = null!;
    public SceneObject m_noticeRedImg = null!;
    public SceneObject GameAboutParent = null!;
    public SceneObject OtherParent = null!;

    /// <summary>
    /// This and the four panels below stay null until first opened; Open fills the field by
    /// reference and reuses the instance from then on.
    /// </summary>
    private SceneObject? m_mainPanel;
    private SceneObject? shopPanel;
    private SceneObject? realTimePannel;
    private SceneObject? m_persionPanel;
    private SceneObject? masterPanel;
    private XPlayerCenterPannel? m_playerCenter;
    /// <summary>
    /// Seconds since the last store poll.
    /// </summary>
    private float m_realTime;
    /// <summary>
    /// The entry of MoreGames to show next. It outlives the routine, so a restarted carousel goes
    /// on with the next game instead of the first.
    /// </summary>
    private int index;
    private Routine? _carousel;

    /// <summary>
    /// Null on any platform but XTapTapPlatform, which turns the calls made through it into no-ops
    /// there.
    /// </summary>
    private static XTapTapPlatform? Store => XGame.PlatformManager.Platform as XTapTapPlatform;

    public override void Init()
    {
        base.Init();

        // Made with its area hidden, so that it loads its list only once the first entry opens it.
        GameAboutParent.Parent!.Active = false;
        Open(ref m_mainPanel, MainPanelPath, GameAboutParent);
        shopBtn.Clicked.Add(OnShopClick);
        foreach (var mode in Enum.GetValues<EGameMode>())
        {
            // TabOf gives normalBtn for a mode without a case of its own, so a mode added to the
            // enum needs a button there; otherwise normalBtn gets a second handler and switches
            // twice per click.
            TabOf(mode).Clicked.Add(() => ChangeMode(mode));
        }

        RegisterEvent(GameEvents.RefreshStartView);
        RegisterEvent(GameEvents.GetMoreGames);
        RegisterEvent(GameEvents.ShowTapTapRedImg);
        RegisterEvent(GameEvents.HideTapTapRedImg);
        RegisterEvent(GameEvents.CloseClub);
        RegisterEvent(GameEvents.OpenClub);
    }

    public override void OnEnter(XContext context)
    {
        // The panel that is opened below is the one that loads its list, and loads it once.
        ClosePanel();
        base.OnEnter(context);
        XGame.SendDelayEvent(GameEvents.EnterGame);
        AskOwnCountsAgain();
        m_noticeRedImg.Active = XGame.GameModel.IsNewNotice;
        m_quanziRedImg.Parent!.Active = true;
        StartCarousel();
        if (XGame.GameModel.IsOpenPersionCenter)
        {
            OnMyCenterClick();
        }
        else
        {
            // Invokes the click rather than ChangeMode, so that the other handlers on the tab run
            // too, such as Select for a button that the bottom bar lists.
            TabOf(XGame.GameModel.Mode).Clicked.Invoke();
        }

        XGame.SendCommand<XUserInfoMsgCommand>();
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        switch (eventName)
        {
            case GameEvents.GetMoreGames:
                moreGamesBtn.Object.Active = true;
                Wiggle(moreGamesBtn.Object);
                // The carousel that OnEnter started ends at once while the list is null or empty,
                // so the list's arrival has to start it again.
                StartCarousel();
                break;
            case GameEvents.ShowTapTapRedImg:
                XLog.Debug("展示红点");
                m_quanziRedImg.Active = true;
                break;
            case GameEvents.HideTapTapRedImg:
                XLog.Debug("隐藏红点");
                m_quanziRedImg.Active = false;
                break;
        }
    }

    public void ChangeMode(EGameMode mode)
    {
        ShowArea(modes: true);
        XGame.UserModel.CurPage = 0;
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        // Must be set before Open, because the opened panel reads the mode in OnEnable to choose
        // which list to show and request.
        XGame.GameModel.Mode = mode;
        // While this is set, RecordPanel ignores the request for a next page, so a mode panel
        // could not page.
        XGame.GameModel.IsOpenPersionCenter = false;
        // Normal and story share the main panel. It was closed above, so a switch between the two
        // still reactivates it and loads the other mode's list.
        _ = mode switch
        {
            EGameMode.GmRealtime => Open(ref realTimePannel, RealTimePanelPath, GameAboutParent),
            EGameMode.GmDrawMaster => Open(ref masterPanel, MasterPanelPath, GameAboutParent),
            _ => Open(ref m_mainPanel, MainPanelPath, GameAboutParent),
        };
    }

    /// <summary>
    /// Leaves Mode and IsOpenPersionCenter untouched, so entering the lobby again after the shop
    /// opens what those two still name, not the shop.
    /// </summary>
    public void OnShopClick()
    {
        ShowArea(modes: false);
        Open(ref shopPanel, ShopPanelPath, OtherParent);
    }

    public void OnMyCenterClick() => OnMyCenterClick(-1);

    /// <param name="page">The page of the personal centre to turn to, from 0 to 3; any other leaves it where it was.</param>
    public void OnMyCenterClick(int page)
    {
        ShowArea(modes: false);
        // Needed when the call does not come from a tap on the button, as from OnEnter, since the
        // bar otherwise moves only on its buttons' own clicks.
        bottomBar.Select(myCenterBtn);
        XGame.GameModel.IsOpenPersionCenter = true;
        AskOwnCountsAgain();
        masterBtn.TargetGraphic.Color = XGame.GameModel.Blue3;
        m_playerCenter = Open(ref m_persionPanel, MyCenterPanelPath, OtherParent).Require<XPlayerCenterPannel>();
        m_playerCenter.UpdateUI();
        // ElementAtOrDefault gives null outside the list, so -1 presses nothing, while 2 presses
        // the third button.
        m_playerCenter.PageButtons.ElementAtOrDefault(page)?.Press();
    }

    public void OpenNoticePanel()
    {
        m_noticeRedImg.Active = false;
        // Pushed before the request is sent, so that the view can already listen for RefreshNotice
        // when an answer comes.
        XGame.UIManager.Push(ViewNames.NoticeView);
        XGame.SendCommand<XGameNoticeMsgCommand>();
    }

    public void OpenQuanZi() => Store?.OpenMoment();

    public void ClosePanel()
    {
        foreach (var panel in (SceneObject?[])[m_mainPanel, shopPanel, realTimePannel, m_persionPanel, masterPanel])
        {
            panel?.Active = false;
        }
    }

    protected override void OnFirstFrame()
    {
        moreGamesBtn.Object.Active = false;
        m_quanziRedImg.Active = false;
        versionText.Text = XGame.UserModel.Version;
        XGame.SendCommand<XCheckVersionMsgCommand>();
    }

    protected override void OnFrame()
    {
        m_realTime += Clock.DeltaTime;
        if (m_realTime >= FeedPollSeconds)
        {
            m_realTime = 0;
            Store?.GetNewMsg();
        }
    }

    /// <summary>Others follow the player from their own games, so the headers do not keep the fans counted before.</summary>
    private static void AskOwnCountsAgain() => XGame.UserModel.AskFanAndLikeAgain(XGame.UserModel.User.UserId);

    /// <summary>
    /// Instantiates only while the field is null. An already active panel is not reloaded by this,
    /// which is why callers close the panels first.
    /// </summary>
    private static SceneObject Open(ref SceneObject? panel, string path, SceneObject parent)
    {
        panel ??= Resources.Require<Template>(path).Instantiate(parent);
        panel.Active = true;
        return panel;
    }

    private static void Wiggle(SceneObject button)
    {
        // The sequence below never ends, so a repeated GetMoreGames would otherwise stack a second
        // one on the same button.
        Tween.KillAll(button);
        // One round lasts 0.2 + 0.2 + 0.8 + 1.5 = 2.7 seconds. The zero-length step swaps -360
        // degrees for the identical-looking 0, so the next round does not have to unwind a full
        // turn.
        new Sequence(button)
            .Append(button.TweenRotation(20, 0.2f).WithEase(Ease.Linear))
            .Join(button.TweenScale(new Vector2(0.9f), 0.2f).WithEase(Ease.Linear))
            .Append(button.TweenRotation(10, 0.2f).WithEase(Ease.Linear))
            .Join(button.TweenScale(Vector2.One, 0.2f).WithEase(Ease.Linear))
            .Append(button.TweenRotation(-360, 0.8f).WithEase(Ease.OutBack))
            .Append(button.TweenRotation(0, 0))
            .AppendInterval(1.5f)
            .Loops(Tween.Forever);
    }

    private Button TabOf(EGameMode mode) => mode switch
    {
        EGameMode.GmStory => storyBtn,
        EGameMode.GmRealtime => realTimeBtn,
        EGameMode.GmDrawMaster => masterBtn,
        _ => normalBtn,
    };

    /// <summary>Switches areas with every panel closed, so that the one opened next refreshes itself.</summary>
    private void ShowArea(bool modes)
    {
        ClosePanel();
        GameAboutParent.Parent!.Active = modes;
        OtherParent.Active = !modes;
    }

    private void StartCarousel()
    {
        // Two routines running at once would both advance the index and overwrite each other's
        // picture.
        _carousel?.Stop();
        _carousel = StartRoutine(MoreGamesSwitchPic());
    }

    private IEnumerator MoreGamesSwitchPic()
    {
        // The list is read afresh on each pass, so a replaced list is picked up after the wait,
        // and an emptied one ends the routine.
        while (XGame.UserModel.MoreGames is { Count: > 0 } games)
        {
            // The remainder guards against a list that has shrunk: index 4 with 3 games shows
            // entry 1, and the next index becomes 2.
            var shown = games[index % games.Count];
            index = (index + 1) % games.Count;
            ((Image)moreGamesBtn.TargetGraphic).SetTextureByUrlAsync(shown.AppIconUrl);
            moregGamesText.Text = shown.AppName;
            // Without this, a tap would also run the handlers left by the games shown earlier.
            moreGamesBtn.Clicked.Clear();
            moreGamesBtn.OnClickWithSound(() => XLog.Debug("加入游戏：" + shown.AppName));
            yield return Wait.Seconds(CarouselSeconds);
        }
    }
}
