namespace Tindaro.Engine;

/// <summary>Moves its <see cref="Content"/> by dragging, coasting and the wheel. Its object is the viewport.</summary>
/// <remarks>The content hangs from the top left corner: its anchored position is (-scrolled right, scrolled down).</remarks>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 200;
    private const float WheelResponse = 18;
    private const float Friction = 3.2f;
    private const float RestSpeed = 20;
    private const float TapThroughSpeed = 300;

    private Vector2 _velocity;
    private Vector2 _draggedThisFrame;
    private Vector2 _wheelLeft;
    private (Vector2 Offset, Vector2 Range) _reported;

    public SceneObject Content { get; set; } = null!;

    public bool ScrollsVertically { get; set; } = true;

    public bool ScrollsHorizontally { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> when it has changed, or the player pushes against an end.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>Raised when the player drags or turns the wheel.</summary>
    public Signal Steered { get; } = new();

    public bool IsDragging { get; private set; }

    /// <summary>How far it can scroll along each axis.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - Object.Size)
        * new Vector2(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    /// <summary>How far it is scrolled to the right and down.</summary>
    public Vector2 Offset
    {
        get => Content.AnchoredPosition * new Vector2(-1, 1);
        set => Content.AnchoredPosition = Vector2.Clamp(value, Vector2.Zero, Range) * new Vector2(-1, 1);
    }

    /// <summary>0 at the left and 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Range.X > 0 ? Offset.X / Range.X : 0;
        set => JumpTo(range => Offset with { X = value * range.X });
    }

    /// <summary>1 at the top and 0 at the bottom; content that fits counts as scrolled to its bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0 ? 1 - Offset.Y / Range.Y : 0;
        set => JumpTo(range => Offset with { Y = (1 - value) * range.Y });
    }

    public Vector2 NormalizedPosition => new(HorizontalPosition, VerticalPosition);

    public bool CanDrag => Range != Vector2.Zero;

    /// <summary>Stops any coasting, and tells whether it was moving too fast to aim at.</summary>
    public bool Halt()
    {
        var wasFast = _velocity.Length() > TapThroughSpeed;
        _velocity = _wheelLeft = Vector2.Zero;
        return wasFast;
    }

    public void OnDrag(Vector2 position, Vector2 delta)
    {
        IsDragging = true;
        Steered.Invoke();
        _draggedThisFrame += delta / Object.WorldScale * new Vector2(-1, 1);
    }

    public void OnDragEnd() => IsDragging = false;

    public void OnWheel(Vector2 position, float notches)
    {
        Steered.Invoke();
        _velocity = Vector2.Zero;
        _wheelLeft -= (ScrollsVertically ? Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;
    }

    protected override void OnDisable() => Halt();

    protected override void OnLateFrame()
    {
        var step = NextStep(Clock.UnscaledDeltaTime);
        var wanted = Offset + step;
        Offset = wanted;
        if (!IsDragging && step != Vector2.Zero && Vector2.Distance(Offset, wanted - step) < 0.01f)
        {
            Halt();
        }

        if (step != Vector2.Zero || _reported != (Offset, Range))
        {
            _reported = (Offset, Range);
            Scrolled.Invoke(NormalizedPosition);
        }
    }

    private Vector2 NextStep(float seconds)
    {
        var step = _draggedThisFrame;
        _draggedThisFrame = Vector2.Zero;
        if (IsDragging)
        {
            _velocity = seconds > 0 ? Vector2.Lerp(_velocity, step / seconds, Math.Min(1, seconds * 15)) : _velocity;
            return step;
        }

        _velocity = _velocity.Length() < RestSpeed ? Vector2.Zero : _velocity * MathF.Exp(-Friction * seconds);
        var wheel = _wheelLeft.Length() < 1 ? _wheelLeft : _wheelLeft * Math.Min(1, seconds * WheelResponse);
        _wheelLeft -= wheel;
        return step + wheel + _velocity * seconds;
    }

    private void JumpTo(Func<Vector2, Vector2> offsetIn)
    {
        Layout.Update();
        var before = Offset;
        Offset = offsetIn(Range);
        if (Offset != before)
        {
            Halt();
        }
    }
}
