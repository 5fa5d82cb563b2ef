namespace Tindaro.Engine;

/// <summary>The pointing devices and this frame's events. A device exists from its first event on.</summary>
public static class Input
{
    public const int TouchSlots = 10;

    private static readonly AppLocal<State> s_state = new(() => new State());

    public static Pointer? Mouse => s_state.Value.Mouse;

    public static Pointer? Pen => s_state.Value.Pen;

    /// <summary>The touch screen's slots; slot 0 is the first finger.</summary>
    public static IReadOnlyList<Pointer>? Touches => s_state.Value.Touches;

    public static IReadOnlyList<InputEvent> Events => s_state.Value.Events;

    /// <summary>Whether events are waiting for a later frame.</summary>
    public static bool HasPending => s_state.Value.Pending.Count > 0;

    /// <summary>Called by the host. Events wait their turn, so that even the quickest click is pressed for a whole frame.</summary>
    public static void Enqueue(InputEvent input)
    {
        var state = s_state.Value;
        if (input is PointerEvent next)
        {
            var device = (next.Kind, next.Slot);
            var wasHeld = state.Held.Remove(device, out var last);
            if (wasHeld && next.Action == PointerAction.Down)
            {
                // The release went to some other window.
                state.Pending.Enqueue(last! with { Action = PointerAction.Cancel });
            }

            if (next.Action == PointerAction.Down || (wasHeld && next.Action == PointerAction.Move))
            {
                state.Held[device] = next;
            }
        }

        state.Pending.Enqueue(input);
    }

    /// <summary>Ends every press where it is, for a window that may not hear of the releases.</summary>
    internal static void CancelPresses() =>
        s_state.Value.Held.Values.ToList().ForEach(last => Enqueue(last with { Action = PointerAction.Cancel }));

    internal static Pointer PointerOf(PointerEvent input)
    {
        var state = s_state.Value;
        return input.Kind switch
        {
            PointerKind.Mouse => state.Mouse ??= new Pointer(PointerKind.Mouse),
            PointerKind.Pen => state.Pen ??= new Pointer(PointerKind.Pen),
            _ => (state.Touches ??= [.. Enumerable.Range(0, TouchSlots).Select(_ => new Pointer(PointerKind.Touch))])[input.Slot],
        };
    }

    internal static void BeginFrame()
    {
        var state = s_state.Value;
        state.Events.Clear();
        state.Mouse?.BeginFrame();
        state.Pen?.BeginFrame();
        Array.ForEach(state.Touches ?? [], static touch => touch.BeginFrame());
        while (state.Pending.TryPeek(out var next))
        {
            if (next is PointerEvent input)
            {
                if (PointerOf(input).WouldHideState(input))
                {
                    break;
                }

                PointerOf(input).Apply(input);
            }

            state.Events.Add(state.Pending.Dequeue());
        }
    }

    private sealed class State
    {
        public Queue<InputEvent> Pending { get; } = new();

        /// <summary>The latest event of each pointer that will be down once the pending events have been applied.</summary>
        public Dictionary<(PointerKind Kind, int Slot), PointerEvent> Held { get; } = [];

        public List<InputEvent> Events { get; } = [];

        public Pointer? Mouse { get; set; }

        public Pointer? Pen { get; set; }

        public Pointer[]? Touches { get; set; }
    }
}
