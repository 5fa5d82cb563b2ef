namespace Tindaro.Game;

/// <summary>The looks that the watching screens share.</summary>
public static class WatchWidgets
{
    private const float FeedTop = 188;
    private const float RoomForSkip = 132;

    /// <summary>A feed's whole screen around its scrolling column.</summary>
    public static SceneObject FeedPage(
        FeedView view, EGameMode mode, SceneObject title, SceneObject column,
        params SceneObject[] beside) => Ui.Paper(
        Ui.Scroll(column.Pad(new Insets(Theme.Margin, Theme.WideGap, Theme.Margin, RoomForSkip)))
            .Fill(new Insets(Top: FeedTop, Bottom: BarrageTemplates.BarHeight)).Bind(out view.scroll),
        Ui.Shape(Theme.Faint).High(4).Dock(Anchor.Top, -FeedTop + 4),
        Ui.TopBar(
            Ui.BackButton().Bind(out view.backBtn),
            title,
            Ui.Row([.. beside, PlayWidgets.CollectButton().Bind(out view.m_collectBtn)]),
            sideWidth: 148 * (1 + beside.Length)).Dock(Anchor.Top, -40, Theme.Margin),
        Ui.SmallButton("skip", "skip").Pin(Anchor.BottomRight, -Theme.Margin, BarrageTemplates.BarHeight + 36)
            .With(new AlphaGroup { Alpha = 0 }).Bind(out view.skipBtn),
        BarrageTemplates.Strip(mode, laneFromTop: 460).Bind(out view.m_barrageObj)).With(view);

    /// <summary>A card around a picture of the canvas's shape, at a multiple of its size.</summary>
    public static SceneObject Frame(SceneObject picture, float scale) => Ui.Layers(picture.Fill(Theme.Outline))
        .Size(XGameModel.CanvasWidth * scale + 2 * Theme.Outline, XGameModel.CanvasHeight * scale + 2 * Theme.Outline)
        .AsCard(radius: 28);

    /// <summary>The picture inside a <see cref="Frame"/>.</summary>
    public static SceneObject Drawing() => Ui.Picture(radius: 28 - Theme.Outline);

    public static SceneObject LikeButton(float size = 104) => Ui.IconButton("heart", size);

    public static SceneObject UnlikeButton(float size = 104) =>
        Ui.Layers(Ui.Sprite("heart").Size(size * 0.66f).With(new HeartBeat())).Size(size).AsCard(size * 0.3f, shadow: 8).AsButton();

    public static SceneObject LikeCount(float fontSize = 40) =>
        Ui.Heading().FontSize(fontSize).Colored(Theme.Coral).Align(Anchor.Center);

    /// <summary>The card that closes a feed: the cheering mascot beside a column of lines.</summary>
    public static SceneObject EndCard(SceneObject lines) =>
        Ui.Card(Ui.Row(Ui.Sprite("mascot_cheer").Size(190, 266), lines.Gap(8).Flex()));
}
