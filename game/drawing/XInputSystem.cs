namespace Tindaro.Game;

/// <summary>The pen, the mouse and the touch screen as one pointer, in screen units from the lower left.</summary>
public sealed class XInputSystem : Component
{
    private static readonly AppLocal<Pointer?> pen = new();
    private static readonly AppLocal<Pointer?> mouse = new();
    private static readonly AppLocal<IReadOnlyList<Pointer>?> touchscreen = new();

    /// <summary>How many pens, mouse buttons and fingers are down.</summary>
    public static int touchCount =>
        (IsDown(pen.Value) ? 1 : 0) + (IsDown(mouse.Value) ? 1 : 0) + (touchscreen.Value?.Count(IsDown) ?? 0);

    private static Pointer? PressedPenOrMouse => IsDown(pen.Value) ? pen.Value : IsDown(mouse.Value) ? mouse.Value : null;

    public static bool isPressed() => PressedPenOrMouse is not null || IsDown(Slot(0));

    public static Vector2 GetPosition() => PressedPenOrMouse?.Position ?? GetPosition(0);

    /// <summary>Where a finger is, or last was.</summary>
    public static Vector2 GetPosition(int i) => Slot(i)?.Position ?? Vector2.Zero;

    public static Vector2 GetDeltaPosition() =>
        PressedPenOrMouse?.Delta ?? (touchscreen.Value is [var only] ? only.Delta : Vector2.Zero);

    public static IReadOnlyList<Pointer>? GetTouchScreen() => touchscreen.Value;

    protected override void OnFrame() => (pen.Value, mouse.Value, touchscreen.Value) = (Input.Pen, Input.Mouse, Input.Touches);

    private static bool IsDown(Pointer? pointer) => pointer is { IsPressed: true };

    private static Pointer? Slot(int i) => touchscreen.Value?.ElementAtOrDefault(i);
}
