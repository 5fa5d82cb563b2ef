namespace Tindaro.Game;

/// <summary>The pieces that the shop and the inventory pages share.</summary>
internal static class ShopWidgets
{
    /// <summary>A heading with a remark beside it, over its content: a shelf, and what stands in for it while it is empty.</summary>
    public static SceneObject Section(string titleKey, string remarkKey, params SceneObject[] content) =>
        Ui.Column(Ui.Row(Ui.Heading(titleKey), Ui.Caption(remarkKey)).Pad((8, 0)), Ui.Column(content).Gap(0)).Gap(16);

    public static SceneObject Sections(params SceneObject[] sections) =>
        Ui.Scroll(Ui.Column(sections).Gap(44).Pad(new Insets(Bottom: Theme.Margin)));

    public static SceneObject Shelf(int columns, float rowHeight, params SceneObject[] children) =>
        Ui.Grid(columns, rowHeight, children).Pad(new Insets(Bottom: Theme.Shadow));

    public static SceneObject EmptyShelf(string key, float height) =>
        Ui.Stack(Ui.Sprite("mascot_sleep").Size(172, 240), Ui.Body(key).Colored(Theme.Muted)).High(height).AsWell(Theme.CardRadius);

    /// <summary>The hidden row that a list copies; the pool tells its samples apart by their names.</summary>
    public static SceneObject PooledSample(string name, Func<SceneObject> build) => Ui.Sample(build).Named(name);

    /// <summary>An upright card: a picture in a well, the lines below it, and its buttons, of which one shows at a time.</summary>
    public static SceneObject Tile(SceneObject picture, SceneObject lines, params SceneObject[] buttons) => Ui.Column(
        picture.Flex().AsWell(),
        lines,
        Ui.Evenly(buttons.Select(button => button.Pad((12, 0))))).Gap(10).Pad(new Insets(16, 16, 16, 28)).AsCard();

    public static SceneObject DressTile(DressRow row, SceneObject remark, params SceneObject[] buttons) => Tile(
        Ui.Layers(
            Ui.Picture(Box.Round).Size(Ui.AvatarArtSize).With(new OwnFace()).Bind(out row.face),
            Ui.Layers().Bind(out row.center)),
        Ui.Column(Ui.Heading().FontSize(38).ShrinkTo(28).Align(Anchor.Center).Bind(out row.nameText), remark).Gap(0),
        buttons).With(row);

    /// <summary>A wide card: the picture of a word card, its lines, and its buttons, of which one shows at a time.</summary>
    public static SceneObject WordCardRow(SceneObject lines, params SceneObject[] buttons) => Ui.Row(
        Ui.Layers(Ui.Sprite("word_card").Fill(10)).Size(124).AsWell(),
        lines.Flex(),
        Ui.Evenly(buttons).Wide(220)).Pad(new Insets(24, 0, 32, 0)).High(172).AsCard();
}
