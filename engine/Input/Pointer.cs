namespace Tindaro.Engine;

/// <summary>The state of the mouse, the pen or one finger.</summary>
public sealed class Pointer(PointerKind kind)
{
    public PointerKind Kind { get; } = kind;

    public bool IsPressed { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    private bool PressChanged { get; set; }

    internal void BeginFrame() => (Delta, PressChanged) = (Vector2.Zero, false);

    /// <summary>Whether applying the event now would keep this frame's readers from seeing a press, or where it began or ended.</summary>
    internal bool WouldHideState(PointerEvent next) =>
        PressChanged || (next.Action is PointerAction.Up or PointerAction.Cancel && IsPressed && Delta != Vector2.Zero);

    internal void Apply(PointerEvent input)
    {
        Delta += input.Action == PointerAction.Down ? Vector2.Zero : input.Position - Position;
        Position = input.Position;
        if (input.Action != PointerAction.Move)
        {
            (IsPressed, PressChanged) = (input.Action == PointerAction.Down, true);
        }
    }
}
