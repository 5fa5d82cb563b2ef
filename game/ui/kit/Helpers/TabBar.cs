namespace Tindaro.Game;

/// <summary>Shows which tab of a <see cref="Ui.Tabs"/> bar is chosen.</summary>
public static class TabBar
{
    /// <summary>Moves the mark behind the tab's caption, which turns black while the others turn white.</summary>
    public static void Select(Button tab, SceneObject mark)
    {
        tab.Object.Over(mark);
        foreach (var caption in tab.Object.Parent!.GetAllInChildren<Label>())
        {
            caption.Color = caption.Object.IsWithin(tab.Object) ? Color.Black : Color.White;
        }
    }
}
