/*
 * Builds the feed page of a Normal chain: a sample row, an ending that starts hidden, and the
 * title, all bound to one XReplayView. Row lays out a single entry with parts for both kinds, a
 * word in a bubble and a drawing on an easel, and binds them to an XReplayItem. The constants fix
 * the positions that the parts of a row share, so a change to one moves several parts.
 */
namespace Tindaro.Game;

/// <summary>The replay feed, which reads like a chat: drawings from the left, guesses from the right.</summary>
public static class ReplayViewTemplate
{
    private const float AvatarColumn = 132;
    /// <summary>
    /// 132 + 20 = 152, the left edge shared by the bubble, the easel and, in the end, the like
    /// buttons.
    /// </summary>
    private const float BodyLeft = AvatarColumn + 20;
    private const float BodyTop = 60;
    private const float LikesAside = 64;
    private const float LikeSize = 110;

    [Template(ViewNames.Folder + ViewNames.ReplayView)]
    public static SceneObject Build()
    {
        var view = new XReplayView();
        var column = Ui.Column(
            Ui.Sample(() => Row(view)).Bind(out view.item),
            Ending(view).Hidden().Bind(out view.bottom)).Bind(out view.layout);
        var title = Ui.Stack(Ui.Caption("classic_chain"), Ui.Title().FontSize(56).Bind(out view.title)).Gap(0);
        var page = WatchWidgets.FeedPage(view, EGameMode.GmNormal, title, column);

        // The screen sizes its content itself.
        column.Require<SizeFitter>().Enabled = false;
        return page;
    }

    /// <summary>
    /// The main button gets no caption here, and the outcome text is left empty for the view to
    /// fill.
    /// </summary>
    private static SceneObject Ending(XReplayView view) => Ui.Column(
        WatchWidgets.EndCard(Ui.Column(
            Ui.Heading("replay_end_title").FontSize(56),
            Ui.Body().Align(Anchor.Left).Bind(out view.outcomeText))).Bind(out view.outcome),
        Ui.PrimaryButton().Bind(out view.enterBtn)).Gap(Theme.WideGap).With(new PopIn());

    // Placed by hand rather than in rows and columns, because the row mirrors its parts about their pivots.
    private static SceneObject Row(XReplayView view)
    {
        // The XPlayerInfo must exist before the tree is built, because Bind writes the icon and
        // the name into its fields.
        var row = new XReplayItem { playerInfo = new XPlayerInfo() };
        // The word starts this far inside the bubble's corner, at 152 + 36 = 188 across and 60 +
        // 16 = 76 down. XTextBg gets twice the padding, (72, 32), which is one share for each
        // side.
        var padding = new Vector2(36, 16);
        var bubble = Ui.Layers().Size(0).Pin(Anchor.TopLeft, BodyLeft, -BodyTop)
            .AsCard(radius: 44, shadow: 8).Colored(Theme.Of(EGameMode.GmNormal)).Hidden();
        return Ui.Layers(
            Ui.Avatar(112).Bind(out row.playerInfo.icon).Pin(Anchor.TopLeft, (AvatarColumn - 112) / 2)
                .AsButton().With(row.playerInfo),
            Ui.Layers(Ui.Caption().FontSize(28).Lines(2).Bind(out row.timeText)).Size(AvatarColumn, 84).Pin(Anchor.TopLeft, 0, -122),
            Fitted(Ui.Heading().FontSize(36).High(52), BodyLeft + 8, 0, maxWidth: 720).Bind(out row.playerInfo.playerName),
            bubble,
            Fitted(Ui.Body().FontSize(52).Bold().ShrinkTo(28).High(96), BodyLeft + padding.X, BodyTop + padding.Y, maxWidth: 560)
                .With(new XTextBg { bg = bubble, offset = 2 * padding }).Bind(out row.word),
            Easel.Holding(724, Easel.Drawing().Bind(out row.pic)).Pin(Anchor.TopLeft, BodyLeft, -BodyTop)
                .With(ShareCard(view).Bind(out row.shareContent)).With(new Button { Interactable = false }).Bind(out row.picBtn),
            Ui.Layers(Likes(row)).Size(0).Pin(Anchor.BottomLeft, BodyLeft + LikesAside, 52).Bind(out row.likeParent))
            .High(XReplayItem.WordHeight).With(new AlphaGroup()).With(new PopIn()).With(row);
    }

    /// <summary>
    /// Anchors and pivot all lie at the top left, so the text keeps its left edge as its width
    /// changes with the content. The top is passed as a positive distance and negated: the word's
    /// 76 becomes a y of -76.
    /// </summary>
    private static SceneObject Fitted(SceneObject text, float left, float top, float maxWidth) => text
        .With(new XContentSizeFitter { Horizontal = FitMode.PreferredSize, maxWidth = maxWidth })
        .Set<SceneObject>(node => node.AnchorMin = node.AnchorMax = node.Pivot = Anchor.TopLeft)
        .Set<SceneObject>(node => node.AnchoredPosition = new Vector2(left, -top));

    /// <summary>
    /// The offset of -64 cancels the 64 added to the parent's position, so the row begins at 152 +
    /// 64 - 64 = 152, in line with the body, while the parent's own pivot lies further in.
    /// </summary>
    private static SceneObject Likes(XReplayItem row) => Ui.Row(
        LikeWidgets.LikeButton(LikeSize).Bind(out row.likeBtn),
        LikeWidgets.UnlikeButton(LikeSize).Bind(out row.unlikeBtn),
        LikeWidgets.LikeCount(48).Bind(out row.likeNum),
        LikeWidgets.LikeCount(44).Bind(out row.selfLikeNum)).Gap(20).Pin(Anchor.Left, -LikesAside);

    /// <summary>
    /// The press handler reads m_barrageObj from the view when it runs, not while the card is
    /// built; the column is put together before FeedPage receives the view, so the field need not
    /// be set by then.
    /// </summary>
    private static SceneObject ShareCard(XReplayView view) => Ui.Stack(
        Ui.Sprite("mascot_think").Size(340, 476),
        Ui.Title("replay_open_title"),
        Ui.Body("replay_open_content").Colored(Theme.Muted),
        Ui.Button("Invite_friend", "person_add").Colored(Theme.Of(EGameMode.GmNormal)).Named("inviteFriendBtn")
            .OnClickWithSound(() => view.m_barrageObj.OnShareClick((int)EGameMode.GmNormal))).Gap(Theme.WideGap).Pad(Theme.Margin);
}
