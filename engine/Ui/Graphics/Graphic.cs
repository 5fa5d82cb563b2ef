namespace Tindaro.Engine;

/// <summary>A component that paints its object's rectangle and can be hit by the pointer.</summary>
public abstract class Graphic : Component
{
    private int _changes;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The share of it that shows, as a slice of the circle clockwise from the top.</summary>
    public float FillAmount { get; set => Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Whether the pointer hits it rather than what lies below.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>Changes whenever the graphic would paint differently, apart from <see cref="TakeChange"/>.</summary>
    internal virtual int Revision => _changes;

    internal virtual bool IsInvisible => Color.A <= 0 || FillAmount <= 0;

    /// <summary>Whether it hides everything below its rectangle.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>How the masks around it limit it, unless it simply stays inside all of them.</summary>
    internal virtual Stencil? Stencil => null;

    /// <summary>Its place in the renderer's last list.</summary>
    internal int PaintIndex { get; set; }

    /// <summary>The area that painting can touch, given the object's rectangle.</summary>
    internal virtual Rect Bounds(Rect rect) => rect;

    /// <summary>The part of the object's rectangle that has changed since the last call without a new revision, if any.</summary>
    internal virtual Rect? TakeChange(Rect rect) => null;

    internal void Render(Painter painter)
    {
        if (FillAmount < 1)
        {
            painter.ClipSlice(FillAmount);
        }

        Paint(painter);
    }

    private protected abstract void Paint(Painter painter);

    /// <summary>Sets a property that affects the looks, and tells whether that changed it.</summary>
    private protected bool Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
        {
            return false;
        }

        property = value;
        _changes++;
        return true;
    }
}
