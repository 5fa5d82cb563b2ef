/*
 * Builds the widget trees of the personal centre and the profile editor. Each template creates its
 * controller component first, lets `Bind` fill the controller's fields while the tree is put
 * together, and attaches the controller to the finished root. The centre stacks four pages and
 * turns them with a local function; the header and the interaction page carry controllers of their
 * own, while the collections page writes into the centre's.
 */
namespace Tindaro.Game;

/// <summary>The personal centre and the profile editor.</summary>
public static class CenterTemplates
{
    /// <summary>
    /// Counted in UTF-16 units, so a character stored as a surrogate pair, such as most emoji, uses
    /// up two of the twelve.
    /// </summary>
    private const int NameLimit = 12;

    [Template(XStartView.MyCenterPanelPath)]
    public static SceneObject Center()
    {
        var center = new XPlayerCenterPannel();
        // Keep the order of pages, buttons and `center.PageButtons` the same, because `TurnTo`
        // pairs them by index: 2 shows the dress page and lights the shirt button.
        SceneObject[] pages = [Interaction(), Collections(center), InventoryTemplates.DressPage(), InventoryTemplates.WordCardPage()];
        SceneObject[] buttons =
        [
            PageButton("people", "center_interaction").Bind(out center.interactionBtn),
            PageButton("star", "center_collections").Bind(out center.collectBtn),
            PageButton("shirt", "center_dress").Bind(out center.dressBtn),
            PageButton("card", "center_word_cards").Bind(out center.wordCardBtn),
        ];
        // Comes after the buttons are bound, and passes each one's index to `TurnTo`.
        center.PageButtons.OnClick(TurnTo);

        // The follow list moves the page counter that the collections count on too.
        center.collectBtn.Clicked.Add(center.UpdateUI);
        // The pages share one rectangle, so one is chosen before the tree is handed out.
        TurnTo(0);
        return Ui.Column(Header(center), Ui.Evenly(buttons), Ui.Layers(pages).Flex()).Gap(Theme.WideGap).With(center);

        void TurnTo(int page)
        {
            for (var i = 0; i < pages.Length; i++)
            {
                pages[i].Active = i == page;
                // `AsCard` puts a `Box` on the button itself, so this colours the face and not the
                // icon inside.
                buttons[i].Colored(i == page ? Theme.Sun : Theme.Card);
            }
        }
    }

    [Template(ViewNames.Folder + ViewNames.ChangeUserInfoView)]
    public static SceneObject ProfileEditor()
    {
        // `Bind` also names an unnamed widget after the last part of the field's expression:
        // `view.m_input` gives "m_input".
        var view = new XChageUserInfoView();
        return Ui.Sheet(
            Ui.Column(Ui.Caption("profile_title"), Ui.Title().Bind(out view.m_nameTxt)).Gap(0),
            Ui.Field("profile_name_hint", NameLimit, centered: true).Bind(out view.m_input),
            Ui.Grid(3, 220, Ui.Sample(AvatarChoice).Bind(out view.m_iconItem)).Bind(out view.m_iconParent),
            Ui.PrimaryButton("profile_save").OnClickWithSound(view.OnOkClick),
            Ui.CloseButton().OnClickWithSound(view.OnCloseClick)).With(view);
    }

    private static SceneObject Header(XPlayerCenterPannel center)
    {
        var user = new XShowUser();
        return Ui.Row(
            Ui.Layers(Ui.Avatar(160).Bind(out user.icon)).Size(208).AsCard(Box.Round, shadow: 0).Colored(Theme.Paper),
            Ui.Column(
                Ui.Title().Align(Anchor.Left).Bind(out user.name),
                PlayerRows.Counts(out user.followedNumberText, out user.likeNum, 36, Theme.Ink)
                    .With(Ui.Detail().FontSize(30).Bold().Colored(Theme.Ink).Bind(out user.plusLikeNum))).Gap(4).Flex(),
            Ui.IconButton("edit").OnClickWithSound(center.OnEditorBtnClick))
            .Gap(Theme.WideGap).Pad((40, 0)).High(272).AsCard().Colored(Theme.Leaf).With(user);
    }

    /// <summary>
    /// `AsCard` goes before `AsButton`, which would otherwise add an invisible face. With a shadow
    /// of 8, `StickerLook` sinks the pressed button by 6 and leaves 2.
    /// </summary>
    private static SceneObject PageButton(string icon, string key) =>
        Ui.Row(Ui.Icon(icon, 52), Ui.Heading(key).FontSize(38).ShrinkTo(28)).Gap(10).Align(Anchor.Center).High(112)
            .AsCard(radius: 30, shadow: 8).AsButton();

    private static SceneObject Interaction()
    {
        // Slot 0 is the follows and slot 1 the blacklist, in both `NoRecords` and `Scrolls`, whose
        // slots must exist before they are bound. The second list starts hidden, to match
        // `Ui.Tabs`, which puts the mark behind the first tab.
        var panel = new XInteractionPanel();
        return Ui.Column(
            Ui.Tabs(
                Ui.TabMark(Theme.Leaf).Bind(out panel.tabMark),
                Ui.Tab("center_follows").Bind(out panel.FollowBtn),
                Ui.Tab("center_blacklist").Bind(out panel.BlockBtn)),
            Ui.Layers(
                Ui.List(
                    () => PlayerRows.Listed(new XFollowItem(), Ui.SmallButton("menu_unfollow")),
                    PlayerRows.Height,
                    Empty("center_no_follows").Bind(out panel.NoRecords[0])).Bind(out panel.Scrolls[0]),
                Ui.List(
                    () => PlayerRows.Listed(new XBlockItem(), Ui.SmallButton("center_unblock")),
                    PlayerRows.Height,
                    Empty("center_no_blocked").Bind(out panel.NoRecords[1])).Hidden().Bind(out panel.Scrolls[1])).Flex())
            .With(panel);
    }

    /// <summary>
    /// Unlike `Ui.Tabs`, which has one mark for the whole bar, every tab here gets its own. The
    /// three lists share one placeholder, laid over them.
    /// </summary>
    private static SceneObject Collections(XPlayerCenterPannel center) => Ui.Column(
        Ui.Evenly(
            CollectionTab("classic_chain", out center.m_select1, out center.m_nomalTabTxt).Bind(out center.m_nomalTabBtn),
            CollectionTab("story_chain", out center.m_select2, out center.m_storyTabTxt).Bind(out center.m_storyTabBtn),
            CollectionTab("create_master", out center.m_select3, out center.m_masterTabTxt).Bind(out center.m_masterTabBtn)).AsTabBar(),
        Ui.Layers(
            RecordRows.NormalList().Bind(out center.normalTable),
            RecordRows.StoryList().Bind(out center.storyTable),
            RecordRows.MasterList<MasterCollectItem>().Bind(out center.masterTable),
            Empty("center_no_collections").Bind(out center.noRecord)).Flex());

    private static SceneObject CollectionTab(string key, out Graphic mark, out Label caption)
    {
        // Clear at first, so no tab looks chosen until its mark is coloured. `Over` puts it
        // beneath the caption.
        var tab = Ui.Tab(key).Over(Ui.TabMark(Color.Clear).Bind(out mark));
        // The mark is now the first child but holds no `Label`, so the search still ends at the
        // caption.
        caption = tab.GetInChildren<Label>()!;
        tab.Require<Button>().TargetGraphic = mark;
        return tab;
    }

    /// <summary>
    /// Centres the placeholder 450 below its parent's top, where the default room of 640 would give
    /// 320.
    /// </summary>
    private static SceneObject Empty(string key) => Ui.Empty(key, 900).Hidden();

    private static SceneObject AvatarChoice()
    {
        // Created inside the builder, so each run of it gets a component of its own.
        var choice = new XChangIconItem();
        var tick = Ui.Disc(Theme.Sun).With(Ui.Icon("check", 36)).Size(60).Pin(Anchor.TopRight, 10, 10);
        return Ui.Layers(
            Ui.Layers(tick).AsCard(shadow: 0).Hidden().Bind(out choice.m_selectImg),
            Ui.Picture(Box.Round).Size(168).Bind(out choice.m_icon),
            Ui.Layers(
                Ui.Stack(Ui.Icon("person", 80), Ui.Caption("profile_store_avatar").FontSize(28)).Gap(4),
                Ui.Picture(Box.Round).Size(168).Bind(out choice.m_rawImg)).Bind(out choice.m_rawImgObj))
            .AsWell(Theme.CardRadius).Colored(Theme.Card).AsButton().With(choice).OnClickWithSound(choice.OnSelectClick);
    }
}
