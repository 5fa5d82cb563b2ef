/*
 * Builds the object trees of the story screen and of the sheet that introduces its topic. Each
 * builder creates its view component first, fills that component's fields through Bind while the
 * tree goes up, and hands it over with the tree. The story page stacks a cover, a sample layer,
 * the writing card and the end panel; XStoryView copies the sample for the turns and decides which
 * cards are shown. Texts that depend on the game are left to the views.
 */
namespace Tindaro.Game;

/// <summary>The story as a picture book: its cover, a page for each layer, and the page that comes next.</summary>
public static class StoryTemplates
{
    public const string PreparePath = ViewNames.Folder + "StoryPrepareView";

    private static Color Accent => Theme.Of(EGameMode.GmStory);

    [Template(ViewNames.Folder + ViewNames.StoryView)]
    public static SceneObject Story()
    {
        var view = new XStoryView();
        // The cover has to stay the first child: XStoryView switches Children[0] back on at each
        // visit, and row i places itself at sibling index i + 1, right below it.
        return WatchWidgets.FeedPage(
            view,
            EGameMode.GmStory,
            Ui.Title("story_chain"),
            Ui.Column(
                Cover(view),
                Ui.Sample(Layer).Bind(out view.item),
                Writing(view).Bind(out view.selfCreation),
                Ending(view).Bind(out view.shareGO)).Gap(56),
            Ui.Timer(out view.timeRing, out view.timeText).Bind(out view.timer));
    }

    [Template(PreparePath)]
    public static SceneObject Prepare()
    {
        var view = new XStoryPrepareView();
        return Ui.Sheet(
            Ui.Peek("mascot_think"),
            Ui.Title("story_topic"),
            Ui.Body().FontSize(48).Bold().Bind(out view.topic),
            Ui.Evenly(Ui.Button("back").Bind(out view.quitBtn), Ui.PrimaryButton("start_game").Bind(out view.startBtn))).With(view);
    }

    private static SceneObject Cover(XStoryView view) => Ui.Row(
        Ui.Column(
            Ui.Row(Ui.Chip(Theme.Card, "story_topic")),
            Ui.Title().Lines(3).Align(Anchor.Left).Bind(out view.topic)).Gap(12).Flex(),
        Ui.Sprite("mode_story").Size(260)).Pad((44, 28)).AsCard().Colored(Accent).With(new PopIn());

    private static SceneObject Layer()
    {
        // PlayerInfo has to exist before the tree is built, since Bind writes the icon and the
        // name straight into its fields; a null there would throw.
        var row = new XStoryItem { PlayerInfo = new XPlayerInfo() };
        return Ui.Column(
            Ui.Panes(
                Easel.Holding(678, Easel.Drawing().Bind(out row.draw)),
                Ui.Stack(
                    Ui.Stack(
                        Ui.Avatar(132).Bind(out row.PlayerInfo.icon),
                        Ui.Body().FontSize(36).Bold().Lines(2).Bind(out row.PlayerInfo.playerName),
                        Ui.Caption().FontSize(30).Bind(out row.timeText))
                        .Gap(8).AsButton().With(row.PlayerInfo).Named("playerInfo"),
                    Ui.Row(
                        LikeWidgets.LikeButton().Bind(out row.likeBtn),
                        LikeWidgets.UnlikeButton().Bind(out row.unlikeBtn),
                        LikeWidgets.LikeCount().Bind(out row.likeNumText)).Gap(16),
                    LikeWidgets.LikeCount().High(130).Wide(160).Align(Anchor.Bottom)
                        .With(Ui.Sprite("heart").Size(68).Pin(Anchor.Top).Bind(out row.selfLikeMark)).Bind(out row.selfLikeNum),
                    Ui.SmallButton("watch_replay", "replay").Bind(out row.replayBtn))
                    .Gap(Theme.WideGap).Pad(new Insets(Bottom: 8)).Align(Anchor.Bottom).Flex()),
            Line(row).Bind(out row.textBg))
            .Gap(28).Align(Anchor.TopLeft).With(new PopIn()).With(row);
    }

    /// <summary>
    /// The card gets its size only later, when XStoryItem.UpdateUI measures the text and resizes
    /// the card through textBg.
    /// </summary>
    private static SceneObject Line(XStoryItem row)
    {
        // Half the horizontal padding goes to each side, 120 / 2 = 60. A card at its widest then
        // leaves 1036 - 120 = 916 for the text, the width at which UpdateUI measures the line's
        // height, so the insets and LinePadding have to change together.
        var side = XStoryItem.LinePadding.X / 2;
        var card = Ui.Layers(
            Ui.Chip(Accent).Pin(Anchor.TopLeft, side - 8, -44).Bind(out row.layerCount),
            Ui.Body().FontSize(45).Bold().ShrinkTo(32).Align(Anchor.Left)
                .Fill(new Insets(side, 116, side, XStoryItem.LinePadding.Y - 118)).Bind(out row.word)).AsCard();

        // At its largest it then spans the page exactly.
        (card.Pivot, card.Scale) = (Anchor.TopLeft, new Vector2(Theme.PageWidth / XStoryItem.LargestBg.X));
        return card;
    }

    /// <summary>
    /// OnEnter gets nextBtn through a lambda because the text area is built before the button:
    /// passed directly, view.nextBtn would still be null.
    /// </summary>
    private static SceneObject Writing(XStoryView view) => Ui.Card(
        Ui.Row(Ui.Chip(Accent).Bind(out view.selfLayer), Ui.Heading("story_your_turn")).Gap(16),
        Ui.TextArea("story_line_hint", XStoryView.LongestLine).Colored(Theme.Paper).OnEnter(() => view.nextBtn).Bind(out view.input),
        Ui.Row(
            Ui.Caption().Bind(out view.characterLimit),
            Ui.Spacer(),
            Ui.PrimaryButton("story_draw_it", "pencil").Bind(out view.nextBtn)).Pad(new Insets(Left: 12, Bottom: Theme.Shadow)));

    /// <summary>
    /// The card's texts and the button's caption are left out here, as FillEndPanel picks them on
    /// each visit.
    /// </summary>
    private static SceneObject Ending(XStoryView view) => Ui.Column(
        WatchWidgets.EndCard(Ui.Column(
            Ui.Row(Ui.Chip(Accent).Bind(out view.shareLayer)),
            Ui.Heading().FontSize(56).Bind(out view.shareTitle),
            Ui.Body().Align(Anchor.Left).Bind(out view.shareContent))),
        Ui.PrimaryButton().Bind(out view.playAgainBtn).Bind(out view.playAgainText)).Gap(Theme.WideGap).With(new PopIn());
}
