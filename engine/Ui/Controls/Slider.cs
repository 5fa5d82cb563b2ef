namespace Tindaro.Engine;

/// <summary>A value from 0 to 1, shown as a bar from the left; when not interactable it is a progress bar.</summary>
public sealed class Slider : Control, IDragHandler
{
    public Signal<float> ValueChanged { get; } = new();

    /// <summary>The object that is stretched from its parent's left edge to the value.</summary>
    public SceneObject? Fill { get; set; }

    /// <summary>The object that sits at the value.</summary>
    public SceneObject? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            var clamped = Math.Clamp(value, 0, 1);
            if (field != clamped)
            {
                field = clamped;
                Show();
                ValueChanged.Invoke(field);
            }
        }
    }

    public bool CanDrag => IsUsable;

    public override void OnPointerDown(Vector2 position)
    {
        base.OnPointerDown(position);
        OnDrag(position, Vector2.Zero);
    }

    public void OnDrag(Vector2 position, Vector2 delta)
    {
        if (IsUsable && Object.TryToLocal(position, out var local))
        {
            Value = (local.X - Object.Rect.X) / Object.Width;
        }
    }

    public void OnDragEnd()
    {
    }

    protected override void OnCreate() => Show();

    private void Show()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(Value, 0.5f);
    }
}
