/*
 * Builds the object trees of the three mode panels in code, under the template paths by which
 * XStartView opens them. Each method first creates the panel's behaviour, fills its fields through
 * Bind or passes its methods as click handlers while the tree is built, and attaches it to the
 * root last. A field that the behaviour uses must therefore be bound here, or it stays null. The
 * private helpers hold the shapes that the panels share.
 */
namespace Tindaro.Game;

/// <summary>The looks of the lobby's three mode panels.</summary>
public static class ModePanelTemplates
{
    private const float HeroHeight = 500;
    /// <summary>
    /// Serves both as the height of the hint under a list and as the offset given to the lists, so
    /// the two change together.
    /// </summary>
    private const float FooterHeight = 96;

    /// <summary>
    /// Both titles and both lists are stacked in the same places, and XNormalAndStory.OnEnable
    /// shows the pair that fits the mode. The buttons, the tabs, the empty notice and the hint
    /// exist once and serve both modes.
    /// </summary>
    [Template(XStartView.MainPanelPath)]
    public static SceneObject NormalAndStory()
    {
        var panel = new XNormalAndStory();
        // The tab fields do not match their captions: completeBtn carries list_unseen and
        // friendBtn carries list_complete. XNormalAndStory.TabOf relies on this pairing, so change
        // both together.
        return Panel(
            Ui.Layers(
                Hero(EGameMode.GmNormal, "mode_normal", "pitch_normal", out panel.m_normalTitleTxt).Bind(out panel.normalTitle),
                Hero(EGameMode.GmStory, "mode_story", "pitch_story", out panel.m_storyTitleTxt).Bind(out panel.storyTitle),
                HeroButtons(
                    Ui.PrimaryButton("start_game").Wide(380).Bind(out panel.startBtn),
                    Ui.SmallButton("custom_game").High(104).Bind(out panel.createBtn))).High(HeroHeight),
            Ui.Tabs(
                Ui.TabMark(Theme.Of(EGameMode.GmNormal)).Bind(out panel.selected),
                Ui.Tab("list_unseen").Bind(out panel.completeBtn),
                Ui.Tab("list_going").Bind(out panel.goingBtn),
                Ui.Tab("list_complete").Bind(out panel.friendBtn),
                Ui.Tab("list_recommend").Bind(out panel.recommendBtn)),
            Ui.Layers(
                RecordRows.NormalList().Bind(out panel.normalTable).Set<XScrollView>(list => list.yOffset = FooterHeight),
                RecordRows.StoryList().Bind(out panel.storyTable).Set<XScrollView>(list => list.yOffset = FooterHeight),
                Ui.Empty("no_record").Hidden().Bind(out panel.noRecord),
                Footer(null).Bind(out panel.hint)).Flex()).With(panel);
    }

    [Template(XStartView.MasterPanelPath)]
    public static SceneObject Master()
    {
        var panel = new XMasterPanel();
        // The hint is placed inside the scroll view's content and starts hidden;
        // XMasterPanel.OnListArrived decides when it shows.
        return Panel(
            Hero(EGameMode.GmDrawMaster, "mode_master", "pitch_master", out panel.titleText, explains: false)
                .With(HeroButtons(Ui.PrimaryButton("start_master").Wide(380).Bind(out panel.createBtn))).High(HeroHeight),
            Ui.Tabs(
                Ui.TabMark(Theme.Of(EGameMode.GmDrawMaster)).Bind(out panel.selected),
                Ui.Tab("list_recommend").Bind(out panel.recommendBtn),
                Ui.Tab("list_hot_day").Bind(out panel.dailyHotBtn),
                Ui.Tab("list_hot_week").Bind(out panel.weeklyHotBtn),
                Ui.Tab("list_mine").Bind(out panel.completedBtn)),
            RecordRows.MasterList<MasterRecordItem>(Ui.Empty("no_master_record").Hidden()).Flex().Bind(out panel.ScrollView)
                .Set<XScrollView>(list => list.GridBottom = FooterHeight)
                .Set<XScrollView>(list => list.content.With(Footer("dispaly_20new").Bind(out panel.tableHint)))).With(panel);
    }

    /// <summary>
    /// The buttons call the panel's methods directly, so the panel needs no button fields and no
    /// Init; only its title is bound.
    /// </summary>
    [Template(XStartView.RealTimePanelPath)]
    public static SceneObject RealTime()
    {
        var panel = new XRealTimePannel();
        return Panel(
            Hero(EGameMode.GmRealtime, "mode_realtime", "pitch_realtime", out panel.titleTxt)
                .With(HeroButtons(Ui.PrimaryButton("quick_start").Wide(380).OnClickWithSound(panel.QuickStart))).High(HeroHeight),
            Ui.Evenly(
                Door("plus", Theme.Sun, "create_room", "create_room_pitch").OnClickWithSound(panel.CreateRoom),
                Door("door", Theme.Leaf, "join_room", "join_room_pitch").OnClickWithSound(panel.JoinRoom)),
            Ui.Column(Step("pencil", "realtime_step1"), Step("chat", "realtime_step2"), Step("trophy", "realtime_step3"))
                .Pad((44, 0)).Gap(36).Align(Anchor.Center).High(500).AsWell(Theme.CardRadius)).With(panel);
    }

    private static SceneObject Panel(params SceneObject[] children) => Ui.Column(children).Gap(36);

    /// <summary>
    /// The title has no text yet, and the panel's behaviour sets it later. The help button is built
    /// in either case; explains only decides whether it is active, and the master panel turns it
    /// off.
    /// </summary>
    private static SceneObject Hero(EGameMode mode, string picture, string pitchKey, out Label title, bool explains = true) => Ui.Layers(
        Ui.Sprite(picture).Size(380, 418).Pin(Anchor.TopRight, -8, -16),
        Ui.Row(
            Ui.Headline().Bind(out title),
            Ui.IconButton("help", 88).Set<Box>(face => face.Radius = Box.Round).With(new XExplainBtn()).Named("explainBtn")
                .Set<SceneObject>(button => button.Active = explains)).Pin(Anchor.TopLeft, 48, -36),
        Ui.Body(pitchKey).Align(Anchor.TopLeft).Pin(Anchor.TopLeft, 52, -176)).AsCard().Colored(Theme.Of(mode));

    private static SceneObject HeroButtons(params SceneObject[] buttons) => Ui.Row(buttons).Pin(Anchor.BottomLeft, 48, 56);

    /// <summary>
    /// Starts hidden. A null key leaves the text to the owner, as with the main panel's hint, which
    /// FreshList fills in.
    /// </summary>
    private static SceneObject Footer(string? key) => Ui.Caption(key).High(FooterHeight).Dock(Anchor.Bottom, 16).Hidden();

    /// <summary>
    /// The whole card becomes the button, so a caller adds its click handler to the returned
    /// object.
    /// </summary>
    private static SceneObject Door(string icon, Color color, string titleKey, string pitchKey) => Ui.Stack(
        Ui.Layers(Ui.Icon(icon, 84)).Size(152).AsCard(Box.Round, shadow: 0).Colored(color),
        Ui.Stack(Ui.Heading(titleKey).FontSize(50), Ui.Caption(pitchKey)).Gap(0)).High(400).AsCard().AsButton();

    private static SceneObject Step(string icon, string key) => Ui.Row(
        Ui.Layers(Ui.Icon(icon, 56)).Size(104).With(new Box { Color = Theme.Faint, Radius = Box.Round }),
        Ui.Body(key).Align(Anchor.Left).Flex()).Gap(Theme.WideGap);
}
