namespace Tindaro.Game;

/// <summary>A shortcut to a page of the personal centre.</summary>
public sealed class GotoPersonalCenter : Component
{
    public int page;

    public void Go() => (XGame.UIManager.GetView(ViewNames.StartView) as XStartView)?.OnMyCenterClick(page);
}
