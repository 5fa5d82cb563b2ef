namespace Tindaro.Game;

/// <summary>Makes its button open the rules of the current mode.</summary>
public sealed class XExplainBtn : Component
{
    protected override void OnCreate() => Object.Require<Button>().OnClickWithSound(() => XGame.UIManager.Push(ViewNames.ExplainView));
}
