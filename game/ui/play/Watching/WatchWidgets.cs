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
        SkipButton.Build().Pin(Anchor.BottomRight, -Theme.Margin, BarrageTemplates.BarHeight + 36).Bind(out view.skipBtn),
        BarrageTemplates.Strip(mode, laneFromTop: 460).Bind(out view.m_barrageObj)).With(view);

    /// <summary>The card that closes a feed: the cheering mascot beside a column of lines.</summary>
    public static SceneObject EndCard(SceneObject lines) =>
        Ui.Card(Ui.Row(Ui.Sprite("mascot_cheer").Size(190, 266), lines.Gap(8).Flex()));
}
