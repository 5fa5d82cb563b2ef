/*
 * Builds the lobby's object tree and binds its controls into a new XStartView. Build stacks the
 * header, two empty containers for panels, the button for more games and the bottom bar. Header
 * also creates the small components for user, invitations and volume, and BottomBar hands its six
 * buttons to an XStartViewBottom. The sizes depend on each other, so a change to the header or the
 * bar also moves the space left for panels.
 */
namespace Tindaro.Game;

/// <summary>The lobby's frame: the header, the room for its panels and the bottom bar.</summary>
public static class StartViewTemplate
{
    private const float BarHeight = 196;
    /// <summary>
    /// The header begins 40 below the top and is 124 high, so it ends at 164 and leaves a gap of
    /// 24.
    /// </summary>
    private const float HeaderBottom = 188;

    [Template(ViewNames.Folder + ViewNames.StartView)]
    public static SceneObject Build()
    {
        var view = new XStartView();
        // GameAboutParent begins below the header, while OtherParent starts hidden and reaches up
        // over the header's space. Both end at BarHeight, clear of the bottom bar.
        return Ui.Paper(
            Ui.Layers(
                Ui.Caption().FontSize(28).Pin(Anchor.TopRight, 0, -4).Bind(out view.versionText),
                Header(view).Dock(Anchor.Top, -40),
                Ui.Layers().Fill(new Insets(Top: HeaderBottom)).Bind(out view.GameAboutParent),
                MoreGames(view).Pin(Anchor.BottomRight, -24, 84))
                .Fill(new Insets(Theme.Margin, 0, Theme.Margin, BarHeight)),
            Ui.Layers().Fill(new Insets(Theme.Margin, 40, Theme.Margin, BarHeight)).Hidden().Bind(out view.OtherParent),
            BottomBar(view)).With(view);
    }

    private static SceneObject Header(XStartView view)
    {
        // Created before the tree, because the Bind calls below write controls into their fields.
        var (user, invitations, volume) = (new XShowUser(), new XInviteBtn(), new XVolumeBtn());
        return Ui.Row(
            Ui.Row(
                Ui.Avatar(104).Bind(out user.icon),
                Ui.Column(
                    Ui.Heading().Bind(out user.name),
                    PlayerRows.Counts(out user.followedNumberText, out user.likeNum)).Gap(0).Flex())
                .Gap(28).Flex().AsButton().With(user).OnClickWithSound(user.OnOpenUserInfoView),
            HeaderButton("search").With(new XSearchBtn()).Named("searchBtn"),
            HeaderButton("mail")
                .With(Ui.Chip(Theme.Coral).High(44).Pad((13, 0)).Pin(Anchor.TopRight, 10, 14).Hidden()
                    .Bind(out invitations.InviteNumberText))
                .Set<SceneObject>(button => button.Children[1].SiblingIndex = 0).With(invitations).Named("inviteBtn"),
            HeaderButton("bell").With(Ui.RedDot().Bind(out view.m_noticeRedImg)).OnClickWithSound(view.OpenNoticePanel),
            HeaderButton("feed").With(Ui.RedDot().Bind(out view.m_quanziRedImg)).OnClickWithSound(view.OpenQuanZi),
            HeaderButton("sound_off").Set<Image>(off => off.Object.Active = false)
                .With(Ui.Icon("sound_on", 50).Set<Image>(on => (on.Recolors, on.Color) = (false, Color.White)).Bind(out volume.image))
                .With(volume).Named("volumeBtn")).Gap(12).High(124);
    }

    private static SceneObject HeaderButton(string icon) => Ui.IconButton(icon, 90);

    /// <summary>
    /// The caption hangs 52 below the card. Build pins the card 84 above the lower edge of its
    /// area, which leaves the caption 32 clear of the bar.
    /// </summary>
    private static SceneObject MoreGames(XStartView view) => Ui.Layers(
        Ui.Picture(radius: 24).Fill(Theme.Outline).Bind(out Image picture),
        Ui.Caption().FontSize(28).Colored(Theme.Ink).Dock(Anchor.Bottom, -52, margin: -24).Bind(out view.moregGamesText))
        .Size(128).AsCard(radius: 30, shadow: 8).AsButton().Set<Button>(button => button.TargetGraphic = picture)
        .Bind(out view.moreGamesBtn);

    private static SceneObject BottomBar(XStartView view)
    {
        // This order is both the order on screen from left to right and the order of the buttons
        // in XStartViewBottom.
        SceneObject[] tabs =
        [
            BarButton("pencil", "tab_normal", Theme.Of(EGameMode.GmNormal)).Bind(out view.normalBtn),
            BarButton("book", "tab_story", Theme.Of(EGameMode.GmStory)).Bind(out view.storyBtn),
            BarButton("star", "tab_master", Theme.Of(EGameMode.GmDrawMaster)).Bind(out view.masterBtn),
            BarButton("bolt", "tab_realtime", Theme.Of(EGameMode.GmRealtime)).Bind(out view.realTimeBtn),
            BarButton("bag", "tab_shop", Theme.Sun).Bind(out view.shopBtn),
            BarButton("person", "tab_me", Theme.Leaf).Bind(out view.myCenterBtn).OnClick(view.OnMyCenterClick),
        ];

        // Placed by hand, because the bar moves its buttons itself.
        var width = (Screen.Width - Theme.Margin) / tabs.Length;
        view.bottomBar = new XStartViewBottom { buttons = [.. tabs.Select(tab => tab.Require<Button>())] };
        // Half a margin stays free at each end. With a screen width of 1080 and a margin of 36, a
        // tab would be 174 wide, and the last would run from 888 to 1062.
        return Ui.Layers(tabs.Select((tab, i) => tab.Size(width, BarHeight - 16).Pin(Anchor.BottomLeft, Theme.Margin / 2 + i * width)))
            .With(Ui.Shape(Theme.Ink).High(Theme.Outline).Dock(Anchor.Top))
            .High(BarHeight).Dock(Anchor.Bottom).With(new Box { Color = Theme.Card }).With(view.bottomBar);
    }

    /// <summary>
    /// The coloured card starts hidden and becomes the button's TargetGraphic, so code that holds
    /// just the Button can reach it.
    /// </summary>
    private static SceneObject BarButton(string icon, string key, Color color) => Ui.Layers(
        Ui.Layers().Size(124, 96).Pin(Anchor.Top, 0, -14).AsCard(radius: 30, shadow: 0).Colored(color).Hidden().Bind(out Box highlight),
        Ui.Icon(icon, 64).Pin(Anchor.Top, 0, -30),
        Ui.Caption(key).Bold().Colored(Theme.Ink).Pin(Anchor.Bottom, 0, 18))
        .AsButton().Set<Button>(button => button.TargetGraphic = highlight);
}
