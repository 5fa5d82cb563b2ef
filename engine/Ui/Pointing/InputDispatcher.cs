/*
 * Turns the frame's input events into calls on the handlers of the objects under the pointer. Each
 * event is dispatched in turn, and hover is settled last, so it sees the press as the events left
 * it. One press at a time is held in _press: it starts in BeginPress, may become a drag in Drag,
 * and ends in Release or EndPress. The handlers of a press are picked when it starts and those of
 * a drag when it begins, so they stay the same wherever the pointer goes afterwards.
 */
namespace Tindaro.Engine;

/// <summary>Hands the frame's input to the user interface. While its object is inactive, the interface gets none.</summary>
public sealed class InputDispatcher : Component
{
    /// <summary>
    /// In screen units, measured from where the press began: a move from (100, 100) to (110, 110)
    /// covers about 14.1 and is no drag yet, one to (112, 112) covers about 17 and starts it.
    /// </summary>
    private const float DragThreshold = 16;

    private Press? _press;
    private IHoverHandler? _hovered;

    protected override void OnFrame()
    {
        foreach (var input in Input.Events)
        {
            Log.Guard(input, Dispatch);
        }

        UpdateHover();
    }

    /// <summary>
    /// Handlers that were told of a press or drag still hear its end when the interface goes
    /// inactive in the middle of it.
    /// </summary>
    protected override void OnDisable() => EndPress();

    /// <summary>
    /// Climbs from the hit object through its parents to the nearest one with a running handler
    /// that accepts; null when the hit is null or the root is passed without a match.
    /// </summary>
    private static SceneObject? Receiver<T>(SceneObject? hit, Func<T, bool>? accepts = null)
    {
        while (hit is not null && !Handlers<T>(hit).Any(accepts ?? (_ => true)))
        {
            hit = hit.Parent;
        }

        return hit;
    }

    /// <summary>
    /// Builds a new list on each call, so a handler that adds or removes components does not
    /// disturb the loop that called it.
    /// </summary>
    private static List<T> Handlers<T>(SceneObject? receiver) =>
        receiver is null ? [] : [.. receiver.Components.Where(component => component.IsRunning).OfType<T>()];

    private void Dispatch(InputEvent input)
    {
        switch (input)
        {
            // While a press is held, a second pointer going down matches no case and is ignored,
            // and so are its moves and its release.
            case PointerEvent { Action: PointerAction.Down } down when _press is null:
                BeginPress(down);
                break;
            case PointerEvent { Action: PointerAction.Move } move when _press?.Pointer == Input.PointerOf(move):
                Drag(_press, move.Position);
                break;
            case PointerEvent { Action: PointerAction.Up } up when _press?.Pointer == Input.PointerOf(up):
                Release(_press, up.Position);
                break;
            case PointerEvent { Action: PointerAction.Cancel } cancel when _press?.Pointer == Input.PointerOf(cancel):
                EndPress();
                break;
            case WheelEvent wheel:
                // The wheel looks for its receiver at its own position and is independent of a
                // held press.
                Handlers<IWheelHandler>(Receiver<IWheelHandler>(HitTest.At(wheel.Position)?.Object))
                    .ForEach(handler => handler.OnWheel(wheel.Position, wheel.Notches));
                break;
            case KeyEvent or TextEvent or CompositionEvent:
                TextField.Focused?.Handle(input);
                break;
        }
    }

    private void BeginPress(PointerEvent down)
    {
        // The edit ends before any handler hears of the press, unless the press falls on the
        // focused field or on something inside it.
        var hit = HitTest.At(down.Position)?.Object;
        if (TextField.Focused is { } field && hit?.IsWithin(field.Object) != true)
        {
            field.EndEdit();
        }

        // A press that only halts a coasting list is not meant for the row that happens to be there.
        var halted = hit?.GetInParents<ScrollView>()?.Halt() == true;
        _press = new Press(Input.PointerOf(down), hit)
        {
            Position = down.Position,
            Pressed = halted ? [] : Handlers<IPressHandler>(Receiver<IPressHandler>(hit)),
            Clicked = halted ? null : Receiver<IClickHandler>(hit),
        };
        _press.Pressed.ForEach(handler => handler.OnPointerDown(down.Position));
    }

    private static void Drag(Press press, Vector2 position)
    {
        if (press.Dragged is null)
        {
            // CanDrag is asked only while no drag has begun; with no willing receiver the press
            // stays as it is and the next move asks again.
            if (Vector2.Distance(position, press.Position) < DragThreshold
                || Receiver<IDragHandler>(press.Hit, handler => handler.CanDrag) is not { } dragged)
            {
                return;
            }

            press.Dragged = Handlers<IDragHandler>(dragged);
            // A drag taken by another object cancels the click and lifts the pressed handlers at
            // once. When the object that would be clicked drags itself, both are kept, and it can
            // still be clicked on release.
            if (dragged != press.Clicked)
            {
                press.Clicked = null;
                press.Lift();
            }
        }

        // Its screen may have closed under the pointer.
        foreach (var handler in press.Dragged.Where(handler => handler is Component { IsRunning: true }))
        {
            handler.OnDrag(position, position - press.Position);
        }

        // Not reached before a drag begins, so the first delta spans the whole way from the press:
        // (12, 12) in the example of the threshold. Later deltas span one move each.
        press.Position = position;
    }

    private void Release(Press press, Vector2 position)
    {
        // The press ends first, so handlers get OnPointerUp and OnDragEnd before OnPointerClick.
        // The click needs the same receiver at both ends, though the graphics that were hit may
        // differ, such as two children of one button.
        EndPress();
        if (press.Clicked is not null && press.Clicked == Receiver<IClickHandler>(HitTest.At(position)?.Object))
        {
            Handlers<IClickHandler>(press.Clicked).ForEach(handler => handler.OnPointerClick(position));
        }
    }

    private void EndPress()
    {
        var press = _press;
        // Cleared before the handlers run: if one of them disables this component, the nested
        // EndPress finds no press and reports nothing twice.
        _press = null;
        press?.Lift();
        press?.Dragged?.ForEach(handler => handler.OnDragEnd());
    }

    private void UpdateHover()
    {
        // During a drag nothing counts as hovered, so the former handler gets OnHover(false) and
        // the cursor becomes the arrow.
        var hovered = Input.Mouse is { } mouse && _press?.Dragged is null
            ? HitTest.At(mouse.Position)?.Object.GetInParents<IHoverHandler>()
            : null;
        if (hovered != _hovered)
        {
            _hovered?.OnHover(false);
            _hovered = hovered;
            _hovered?.OnHover(true);
        }

        // Set each frame, even when the hovered handler is the same, so a change of its Cursor
        // shows up.
        Application.Current.Host.Display.Cursor = hovered?.Cursor ?? CursorShape.Arrow;
    }

    private sealed record Press(Pointer Pointer, SceneObject? Hit)
    {
        public required Vector2 Position { get; set; }

        public required List<IPressHandler> Pressed { get; set; }

        public required SceneObject? Clicked { get; set; }

        public List<IDragHandler>? Dragged { get; set; }

        /// <summary>
        /// Empties the list afterwards, so a release after a drag took over does not send
        /// OnPointerUp a second time.
        /// </summary>
        public void Lift()
        {
            Pressed.ForEach(handler => handler.OnPointerUp());
            Pressed = [];
        }
    }
}
