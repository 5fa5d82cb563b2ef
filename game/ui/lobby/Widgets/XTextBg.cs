namespace Tindaro.Game;

/// <summary>Keeps a background a little larger than its own object, and shows it only along with it.</summary>
public sealed class XTextBg : Component
{
    public SceneObject? bg;
    public Vector2 offset;

    protected override void OnEnable() => bg?.Active = true;

    protected override void OnFrame() => bg?.Size = Object.Size + offset;

    protected override void OnDisable() => bg?.Active = false;
}
