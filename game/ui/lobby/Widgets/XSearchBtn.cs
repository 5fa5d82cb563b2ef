namespace Tindaro.Game;

/// <summary>Makes its button open the player search.</summary>
public sealed class XSearchBtn : Component
{
    protected override void OnCreate() => Object.Require<Button>().OnClickWithSound(() => XGame.UIManager.Push(ViewNames.SearchView));
}
