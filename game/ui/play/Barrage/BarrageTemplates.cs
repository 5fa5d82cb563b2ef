namespace Tindaro.Game;

/// <summary>The looks of bullet comments.</summary>
public static class BarrageTemplates
{
    /// <summary>The room that the strip's bar takes at the bottom of its screen.</summary>
    public const float BarHeight = 160;

    private const int LongestComment = 40;
    private const float ControlHeight = 100;

    /// <summary>The lane and the bar, to lie over a whole screen; bind its <see cref="XBarrageContent"/>.</summary>
    /// <param name="laneFromTop">Best over the upper margin of a replayed drawing, clear of the names and words around it.</param>
    public static SceneObject Strip(EGameMode mode, float laneFromTop)
    {
        var strip = new XBarrageContent();

        // A master drawing is over after one turn; shared by a story's rule, its link would ask for a next one.
        var sharedAs = mode == EGameMode.GmStory ? mode : EGameMode.GmNormal;
        return Ui.Layers(
            Ui.Layers().Bind(out strip.m_itemContent),
            Ui.Layers().Size(0).Pin(Anchor.TopRight, 0, -laneFromTop).Bind(out strip.m_startPoint),
            Ui.Layers().Size(0).Pin(Anchor.TopLeft, 0, -laneFromTop).Bind(out strip.m_endPoint),
            Ui.Sample(Item).Bind(out strip.m_item),
            Ui.Row(
                Switch(strip, Theme.Of(mode)),
                Input(strip).Flex(),
                BarButton(Ui.Icon("share", 44), Ui.Caption("watch_share").Bind(out strip.m_shareTxt))
                    .Named("shareBtn").OnClickWithSound(() => strip.OnShareClick((int)sharedAs)),
                Ui.Shape(Theme.Ink).High(Theme.Outline).Dock(Anchor.Top))
                .Gap(20).Pad((Theme.Margin, 0)).High(BarHeight).Dock(Anchor.Bottom).With(new Box { Color = Theme.Card }))
            .Fill().With(strip);
    }

    /// <summary>A flying comment, anchored to its parent's centre by its tail; hand it to <see cref="Ui.Sample"/>.</summary>
    public static SceneObject Item()
    {
        var item = new XBarrageItem();
        var pill = Ui.Row(Ui.Heading().FontSize(36).Colored(Color.White).Bind(out item.m_txt))
            .Pad((30, 0)).High(68).Pin(Anchor.Center).With(new Box { Color = Theme.Ink.WithAlpha(0.86f), Radius = Box.Round });
        pill.Pivot = Anchor.Right;
        return pill.Untouchable().With(item).Named("barrageItem");
    }

    private static SceneObject Switch(XBarrageContent strip, Color color) => BarButton(
        Ui.Layers(
            Ui.Layers(Ui.Shape(color, Box.Round).Fill(7), Ui.Icon("chat", 44)).Bind(out strip.m_OnImg),
            Ui.Icon("chat_off", 44).Colored(Theme.Muted).Bind(out strip.m_offImg)).Size(44),
        Ui.Caption("barrage").Bind(out strip.m_barrageTxt)).OnClickWithSound(strip.OnBarrageClick);

    private static SceneObject Input(XBarrageContent strip)
    {
        var field = Ui.Field("barrage_hint", LongestComment).High(ControlHeight).Colored(Theme.Paper).Bind(out strip.m_input);
        field.Pivot = Anchor.Left;
        field.Children[0].Fill(new Insets(Left: 36, Right: ControlHeight));
        return field.With(
            Ui.Layers(Ui.Icon("send", 48)).Size(ControlHeight).Pin(Anchor.Right, -6).AsButton().OnClickWithSound(strip.SendInput));
    }

    private static SceneObject BarButton(SceneObject icon, SceneObject caption) =>
        Ui.Stack(icon, caption.FontSize(28).Bold().Colored(Theme.Ink))
            .Gap(0).Size(112, ControlHeight + 8).AsCard(radius: 30, shadow: 8).AsButton();
}
