/*
 * Builds the widget trees of rows and gallery cells, and binds their parts to the fields of the
 * component that fills them later. The list builders pass on a factory that makes a new component
 * on each call, so rows do not share one. Normal, Story and Room hand their content to Card, which
 * adds the status pill and the button, while gallery cells come from Master. Layouts bind
 * different fields, so code common to them must allow for the nullable ones being null.
 */
namespace Tindaro.Game;

/// <summary>The looks of the lists of games, and of their rows.</summary>
public static class RecordRows
{
    public const float NormalHeight = 208;
    public const float StoryHeight = 256;

    private const int GalleryColumns = 3;
    /// <summary>
    /// Three columns have two gaps between them: with a page width of 1000 and a gap of 20, a cell
    /// gets (1000 - 40) / 3 = 320.
    /// </summary>
    private const float CellWidth = (Theme.PageWidth - (GalleryColumns - 1) * Theme.Gap) / GalleryColumns;

    public static SceneObject NormalList() => Ui.List(() => Normal(new OneGameRecord()), NormalHeight);

    public static SceneObject StoryList() => Ui.List(() => Story(new OneGameRecord()), StoryHeight);

    /// <summary>
    /// The type argument decides where the games come from, since the cells look the same and
    /// differ in their GameAt.
    /// </summary>
    public static SceneObject MasterList<T>(SceneObject? empty = null)
        where T : MasterItem, new() => Ui.GridList(() => Master(new T()), GalleryColumns, new Vector2(CellWidth, 530), empty);

    /// <summary>
    /// Leaves timeText unbound. GetScale is asked while the row is built, so the avatar's size
    /// follows the type of the row passed in.
    /// </summary>
    public static SceneObject Normal(OneGameRecord row) => Card(
        row,
        EGameMode.GmNormal,
        Ui.Avatar(128, row.GetScale()).Bind(out row.icon),
        Ui.Column(PlayerRows.Name().Bind(out row.nameText), Ui.Detail().Bind(out row.round)).Gap(4).Flex(),
        Thumbnail(
            Ui.Picture().Fill(6).Bind(out row.pic),
            Ui.Body().FontSize(38).Bold().ShrinkTo(28).Fill(10).Bind(out row.word)).Size(176, 168));

    /// <summary>
    /// Binds neither icon nor round, which is why OneGameRecord reaches both through null checks.
    /// </summary>
    public static SceneObject Story(OneGameRecord row) => Card(
        row,
        EGameMode.GmStory,
        Thumbnail(Ui.Picture().Fill(6).Bind(out row.pic)).Size(144, 208),
        Ui.Column(
            Ui.Heading().FontSize(42).Bind(out row.nameText),
            Ui.Detail().FontSize(34).Colored(Theme.Ink).Bind(out row.word),
            Ui.Detail().Bind(out row.timeText)).Gap(8).Flex());

    /// <summary>An invitation to a live room, shown as its first member.</summary>
    public static SceneObject Room(InviteGameRecord row)
    {
        var card = Card(
            row,
            EGameMode.GmRealtime,
            Ui.Avatar(128, row.GetScale()).Bind(out row.icon),
            Ui.Column(
                PlayerRows.Name().Bind(out row.nameText),
                PlayerRows.Counts(out row.FollowNumber, out row.LikeNumber),
                Ui.Detail().FontSize(30).Bind(out row.timeText)).Gap(2).Flex());
        // Card binds the status label, so this has to follow it. The text is set once because
        // UpdateUI for a room leaves the status alone.
        row.status.Text = Texts.Get("invited_join");
        return card;
    }

    // The whole card is the button; the pill only says what a tap does.
    private static SceneObject Card(OneGameRecord row, EGameMode mode, params SceneObject[] content) => Ui.Row(
        [
            .. content,
            Ui.Row(Ui.Body().FontSize(36).Bold().Lines(1).ShrinkTo(28).Bind(out row.status), Ui.RedDot().Bind(out row.redDot))
                .Pad((16, 0)).Align(Anchor.Center).Size(200, Theme.SmallButtonHeight)
                .AsCard(Box.Round, shadow: 8).Colored(Theme.Of(mode)).Bind(out row.checkImg),
        ]).Pad((28, 0)).AsCard(shadow: 8).AsButton().With(row).Bind(out row.checkBtn);

    private static SceneObject Master(MasterItem cell) => Ui.Column(
        Thumbnail(Ui.Picture().Fill(6).Bind(out cell.picture)).Flex(),
        Ui.Heading().FontSize(36).Bind(out cell.titleText),
        Ui.Row(
            Ui.Detail().FontSize(28).Flex().Bind(out cell.timeText),
            Ui.Sprite("heart").Size(36),
            Ui.Detail().FontSize(28).Bind(out cell.goodNumText)).Gap(6))
        .Gap(6).Pad(22).AsCard(shadow: 8).AsButton().With(cell).Bind(out cell.Button);

    private static SceneObject Thumbnail(params SceneObject[] content) => Ui.Layers(content).AsWell(radius: 18).Colored(Theme.Card);
}
