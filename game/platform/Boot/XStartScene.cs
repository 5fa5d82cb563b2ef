namespace Tindaro.Game;

/// <summary>Routes a launch to the consent page, or past it.</summary>
public sealed class XStartScene : Component
{
    protected override void OnFirstFrame() => Scenes.Load(Consent.IsUnasked ? SceneNames.Privacy : SceneNames.Init);
}
