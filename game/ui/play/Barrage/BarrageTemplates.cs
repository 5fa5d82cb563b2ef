namespace Tindaro.Game;

/// <summary>The looks of bullet comments.</summary>
public static class BarrageTemplates
{
    /// <summary>A flying comment, anchored to its parent's centre by its tail; hand it to <see cref="Ui.Sample"/>.</summary>
    public static SceneObject Item()
    {
        var item = new XBarrageItem();
        var pill = Ui.Row(Ui.Heading().FontSize(36).Colored(Color.White).Bind(out item.m_txt))
            .Pad((30, 0)).High(68).Pin(Anchor.Center).With(new Box { Color = Theme.Ink.WithAlpha(0.86f), Radius = Box.Round });
        pill.Pivot = Anchor.Right;
        return pill.Untouchable().With(item).Named("barrageItem");
    }
}
