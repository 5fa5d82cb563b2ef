/*
 * Builds the cell that XResultItem fills: avatar and name on top, a drawing and a guess laid over
 * each other in the middle, likes and a report button below.
 */
namespace Tindaro.Game;

/// <summary>The look of a result cell; two fit side by side on a page.</summary>
public static class ResultItemTemplate
{
    public const string Path = "Widgets/ResultItem";

    [Template(Path)]
    public static SceneObject Build()
    {
        const float Button = Theme.SmallButtonHeight;
        // The cell exists before the tree, because each Bind writes a widget into one of its
        // fields. The AlphaGroup added next to it at the end is needed too: XResultItem.Init
        // requires one on the same object.
        var cell = new XResultItem();
        return Ui.Card(
            Ui.Row(Ui.Avatar(80).Bind(out cell.iconImg), Ui.Heading().FontSize(38).Flex().Bind(out cell.nameText)).Gap(16),
            Ui.Layers(
                Ui.Picture().Fill(6).Bind(out cell.picture),
                Ui.Title().Lines(0).ShrinkTo(28).Fill(Theme.Gap).Bind(out cell.guessText)).AsWell().Colored(Theme.Card).Flex(),
            Ui.Row(
                LikeWidgets.LikeButton(Button).Bind(out cell.thumbBtn),
                LikeWidgets.UnlikeButton(Button).Bind(out cell.UnLikeBtn),
                LikeWidgets.LikeCount().Bind(out cell.likeText),
                LikeWidgets.LikeCount().Bind(out cell.selfLikeText),
                Ui.Spacer(),
                Ui.IconButton("flag", Button).With(new XReportButton()).Bind(out cell.reportBtn)).Gap(16).High(Button))
            .Size((Theme.PageWidth - Theme.Gap) / 2, 900).With(new AlphaGroup()).With(cell);
    }
}
