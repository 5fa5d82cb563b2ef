namespace Tindaro.Engine;

/// <summary>Shifts and fades how an object and its children are painted, without affecting layout or the pointer.</summary>
public class PaintModifier : Component
{
    public Vector2 Offset { get; set; }

    public float Opacity { get; set; } = 1;
}
