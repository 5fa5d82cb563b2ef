namespace Tindaro.Engine;

/// <summary>Limits the painting and the hitting of an object's children to its rectangle.</summary>
public class Mask : Component
{
    private Clip? _clip;

    public float Radius { get; set; }

    /// <summary>Whether the pointer at this screen point reaches the object and its children.</summary>
    public virtual bool LetsThrough(Vector2 screenPoint) => Object.Contains(screenPoint);

    internal Clip ClipFor(in Placement placement)
    {
        if (_clip is null
            || (_clip.Matrix, _clip.Rect, _clip.Radius, _clip.Outer) != (placement.Matrix, placement.Rect, Radius, placement.Clip))
        {
            _clip = new Clip(placement.Matrix, placement.Rect, Radius, placement.Clip);
        }

        return _clip;
    }
}
