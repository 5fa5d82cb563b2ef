/*
 * Builds the scene trees of the social screens, each under the view name in its Template
 * attribute. Apart from Share, a builder creates its view first, lets Bind store the new controls
 * in the view's fields, and attaches the view to the root at the end. Rows of lists are passed as
 * factories, so that each row gets a component of its own. The views rely on the order used here:
 * tabs and lists follow the modes, and reason cards follow s_reasons.
 */
namespace Tindaro.Game;

/// <summary>The screens that deal with other players.</summary>
public static class SocialTemplates
{
    private const int NameLimit = 20;
    private const int OtherReasonLimit = 60;
    private const float NobodyHeight = 480;
    /// <summary>
    /// Upper bound of the invite list's height, which InviteList writes to minMaxHeight.Y. The
    /// lower bound, X, belongs to XInviteListView.ShowRows, which sets it to the placeholder's
    /// height when there are no rows and to 0 otherwise.
    /// </summary>
    private const float TallestInviteList = 900;

    // The server stores a reason as its position here, so new ones go at the end.
    private static readonly string[] s_reasons =
    [
        "report_reason_scribble", "report_reason_writing", "report_reason_obscene",
        "report_reason_abuse", "report_reason_advert", "report_reason_profile",
    ];

    [Template(ViewNames.Folder + ViewNames.IconSocialView)]
    public static SceneObject PlayerMenu()
    {
        var view = new XIconSocialView();
        // Follow and unfollow are both built here, but XIconSocialView.ShowFollowButtons keeps
        // just one of them active, so the menu shows two buttons at a time.
        return Ui.Layers(
            Ui.Backdrop().Colored(Theme.Ink.WithAlpha(0.25f)).With(new Button()).Bind(out view.bgBtn),
            Ui.Layers(Ui.Column(
                Ui.SmallButton("menu_follow", "person_add").Colored(Theme.Sun).Bind(out view.followBtn),
                Ui.SmallButton("menu_unfollow", "person_check").Bind(out view.unfollowBtn),
                Ui.SmallButton("menu_report", "flag").Bind(out view.reportBtn)).Pad(28))
                .Size(360, 264).AsCard().Colored(Theme.Paper).Bind(out view.menu)).With(view);
    }

    [Template(ViewNames.Folder + ViewNames.InviteListView)]
    public static SceneObject InviteList()
    {
        var view = new XInviteListView();
        return Ui.Sheet(
            Ui.Title("Invite_friend"),
            Ui.List(Row, PlayerRows.Height, Ui.Empty("invite_nobody", NobodyHeight)).High(NobodyHeight).Bind(out view.scroll)
                .Set<XScrollView>(list => (list.minMaxHeight.Y, list.VerticalBottom) = (TallestInviteList, Theme.Shadow)),
            Ui.PrimaryButton("invite_share", "share").Bind(out view.ShareBtn),
            Ui.CloseButton().Bind(out view.CloseBtn)).With(view);

        // Makes a new XFollowItem on each call, so rows share no state; View is their way back to
        // this screen.
        SceneObject Row() =>
            PlayerRows.Listed(new XFollowItem { View = view }, Ui.SmallButton("invite_send").Colored(Theme.Leaf).Wide(180));
    }

    [Template(ViewNames.Folder + ViewNames.InvitedView)]
    public static SceneObject Invitations()
    {
        var view = new XInvitedView();
        // The positions 0, 1 and 2 must match the values of EGameMode, because XInvitedView casts
        // a tab's index to a mode and a mode back to an index. The tab mark starts in the colour
        // of the view's initial Mode, and ShowTab recolours it.
        return Ui.Page(
            Ui.TopBar(
                Ui.BackButton().Bind(out view.CloseBtn),
                Ui.Title("invited_title"),
                Ui.SmallButton("invited_ignore").Bind(out view.ignoreBtn),
                sideWidth: 240),
            Ui.Tabs(
                Ui.TabMark(Theme.Of(view.Mode)).Bind(out view.Selectd),
                Ui.Tab("classic_chain").Bind(out view.TabBtns[0]),
                Ui.Tab("story_chain").Bind(out view.TabBtns[1]),
                Ui.Tab("realtime_name").Bind(out view.TabBtns[2])),
            Ui.Layers(
                List(RecordRows.Normal, RecordRows.NormalHeight).Bind(out view.ScrollViews[0]),
                List(RecordRows.Story, RecordRows.StoryHeight).Bind(out view.ScrollViews[1]),
                List(RecordRows.Room, RecordRows.NormalHeight).Bind(out view.ScrollViews[2])).Flex(),
            Ui.Caption("invited_hint")).With(view);

        // The record is created inside the lambda, so that each row has its own while all of them
        // point to the same view.
        SceneObject List(Func<InviteGameRecord, SceneObject> row, float height) =>
            Ui.List(() => row(new InviteGameRecord { view = view }), height, Ui.Empty("invited_none", 1120));
    }

    [Template(ViewNames.Folder + ViewNames.ReportView)]
    public static SceneObject Report()
    {
        // Both conversions keep the order of s_reasons, so the index that XReportView.Send
        // collects is also the position there: ticking "report_reason_obscene" sends 2.
        var reasons = Array.ConvertAll(s_reasons, Reason);
        var view = new XReportView { reasonBtns = Array.ConvertAll(reasons, reason => reason.Require<Button>()) };
        return Ui.Sheet(
            Ui.Column(Ui.Title("report_title"), Ui.Caption("report_note")).Gap(4),
            Ui.Grid(2, 104, reasons),
            Ui.TextArea("report_other", OtherReasonLimit, lines: 4).Bind(out view.input),
            Ui.Evenly(
                Ui.Button("cancel").Bind(out view.cancelBtn),
                Ui.PrimaryButton("report_send").Bind(out view.enterBtn))).With(view);
    }

    [Template(ViewNames.Folder + ViewNames.SearchView)]
    public static SceneObject Search()
    {
        var view = new XSearchView();
        // Serves as the list's placeholder, but starts without a text because XSearchView sets it:
        // one hint on entering and another once an answer has come.
        var hint = Ui.Empty(null, 1120).Bind(out view.hintText);
        // The field's OnEnter takes a lambda because SearchBtn is bound only further down in this
        // expression; passed directly, it would still be null.
        return Ui.Page(
            Ui.TopBar(Ui.BackButton().Bind(out view.CloseBtn), Ui.Title("search_title")),
            Ui.Row(
                Ui.Field("search_hint1", NameLimit).Flex().OnEnter(() => view.SearchBtn).Bind(out view.InputField),
                Ui.PrimaryButton("search_go", "search").Bind(out view.SearchBtn)),
            Ui.List(() => PlayerRows.Found(new XSearchItem()), PlayerRows.Height, hint).Flex().Bind(out view.ScrollView)).With(view);
    }

    /// <summary>Seen only on a platform without a share sheet, where a tap closes it.</summary>
    [Template(ViewNames.Folder + ViewNames.ShareView)]
    public static SceneObject Share() =>
        Ui.Backdrop().With(new Button()).OnClickWithSound(() => XGame.UIManager.Pop()).With(new XShareView());

    /// <summary>
    /// The hidden check mark has to stay the first child, since XReportView.MarkOf finds it as
    /// Children[0] and toggles it. The clear box after it is the empty frame that remains when the
    /// reason is not ticked.
    /// </summary>
    private static SceneObject Reason(string key) => Ui.Row(
        Tick(Theme.Sun).With(Ui.Icon("check", 40)).Hidden(),
        Tick(Color.Clear),
        Ui.Body(key).FontSize(36).Bold().Lines(1).ShrinkTo(28).Align(Anchor.Left).Flex())
        .Pad(new Insets(Left: 96, Right: 16)).AsCard(radius: 28, shadow: 0).AsButton().Named(key);

    /// <summary>
    /// The mark and its frame get the same size and pin, so they coincide. They end at 24 + 56 =
    /// 80, which leaves 16 before the text that Reason pads by 96.
    /// </summary>
    private static SceneObject Tick(Color color) =>
        Ui.Layers().Size(56).Pin(Anchor.Left, 24).AsCard(radius: 16, shadow: 0).Colored(color);
}
