namespace Tindaro.Engine;

// An object's rectangle hangs between two anchors in its parent's rectangle; y points up. A new object fills its parent.
public sealed partial class SceneObject
{
    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Resize(ref field, value); } = Vector2.Zero;

    public Vector2 AnchorMax { get; set => Resize(ref field, value); } = Vector2.One;

    /// <summary>The point it is placed, scaled and rotated by, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get; set => Resize(ref field, value); } = Anchor.Center;

    /// <summary>How much larger it is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Resize(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The rectangle in its own coordinates, whose origin is the pivot.</summary>
    public Rect Rect => RectIn(ParentRect);

    /// <summary>The upright rectangle that it covers on the screen.</summary>
    public Rect ScreenRect => Rect.Transform(WorldMatrix);

    /// <summary>The pivot's place in the parent's coordinates.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPointIn(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPointIn(ParentRect);
    }

    /// <summary>The pivot's place on the screen.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is not null && Parent.TryToLocal(value, out var local) ? local : value;
    }

    public Vector2 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector2.One);
        set => Scale = Parent?.WorldScale is { X: not 0, Y: not 0 } outer ? value / outer : value;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>Maps its own coordinates to the screen's.</summary>
    public Matrix3x2 WorldMatrix => MatrixIn(ParentRect) * (Parent?.WorldMatrix ?? Matrix3x2.Identity);

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentRect.Size;

    /// <summary>Maps a screen point to its own coordinates; fails while it is scaled to nothing.</summary>
    public bool TryToLocal(Vector2 screenPoint, out Vector2 local)
    {
        var invertible = Matrix3x2.Invert(WorldMatrix, out var inverse);
        local = invertible ? Vector2.Transform(screenPoint, inverse) : default;
        return invertible;
    }

    public bool Contains(Vector2 screenPoint) => TryToLocal(screenPoint, out var local) && Rect.Contains(local);

    internal Rect RectIn(in Rect parent)
    {
        var size = (AnchorMax - AnchorMin) * parent.Size + SizeDelta;
        return new Rect(-Pivot * size, size);
    }

    internal Matrix3x2 MatrixIn(in Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        }

        matrix.Translation = AnchorPointIn(parent) + AnchoredPosition;
        return matrix;
    }

    private Vector2 AnchorPointIn(in Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private void Resize(ref Vector2 property, Vector2 value)
    {
        if (property != value)
        {
            property = value;
            if (ActiveInHierarchy)
            {
                Layout.Invalidate();
            }
        }
    }
}
