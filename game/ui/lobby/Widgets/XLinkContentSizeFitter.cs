namespace Tindaro.Game;

/// <summary>Makes its object follow the place and the size of another.</summary>
public sealed class XLinkContentSizeFitter : Component
{
    public SceneObject? target;
    public Vector2 Offset;
    public Vector2 Size;

    protected override void OnFrame()
    {
        if (target is not null)
        {
            Object.Position = target.Position + Offset;
            Object.Size = target.Size + Size;
        }
    }
}
