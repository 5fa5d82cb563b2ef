/*
 * Drains SDL's event queue once per turn of the frame loop and sorts each event. Translate makes
 * an engine event of pointer, wheel, key and text events, which Pump enqueues in order of arrival;
 * whatever it turns down goes to HandleWindowEvent, which acts on the application directly.
 * Positions pass through the window's ToScreen, so the engine sees only screen coordinates. The
 * finger table is the one state kept between events.
 */
using SDL;
using static SDL.SDL3;

namespace Tindaro.Desktop;

/// <summary>Turns the window's events into the engine's.</summary>
internal sealed unsafe class SdlInput(Application application, SdlWindow window)
{
    /// <summary>
    /// The finger that holds each touch slot, or null where the slot is free. The index is the slot
    /// number that the engine sees.
    /// </summary>
    private readonly SDL_FingerID?[] _fingers = new SDL_FingerID?[Input.TouchSlots];

    /// <summary>Sleeps until the window has an event, or for the given time.</summary>
    public static void Await(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

    /// <summary>
    /// Empties the whole queue before the frame runs, since FrameLoop looks at Input.HasPending
    /// right afterwards to tell whether there was input.
    /// </summary>
    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (Translate(next) is { } input)
            {
                Input.Enqueue(input);
            }
            else
            {
                // Ignored input, such as a right click or an unmapped key, lands here too and
                // matches no case.
                HandleWindowEvent(next.Type);
            }
        }
    }

    /// <summary>
    /// Maps editing keys and shortcuts only. Typed characters arrive as text events, so a plain A
    /// gives null here and is not entered twice. Repeats of a held key are key-down events as well
    /// and pass through.
    /// </summary>
    private static KeyEvent? Translate(in SDL_KeyboardEvent key)
    {
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

        // Ctrl with Alt is how some layouts type a character.
        var shortcut = (key.mod & command) != 0 && (key.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        Key? translated = key.key switch
        {
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_A when shortcut => Key.SelectAll,
            SDL_Keycode.SDLK_X when shortcut => Key.Cut,
            SDL_Keycode.SDLK_C when shortcut => Key.Copy,
            SDL_Keycode.SDLK_V when shortcut => Key.Paste,
            _ => null,
        };
        return translated is null ? null : new KeyEvent(translated.Value, (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
    }

    private static CompositionEvent Translate(in SDL_TextEditingEvent edit)
    {
        // The caret comes counted in code points.
        var text = edit.GetText() ?? "";
        // The engine's caret counts UTF-16 units: in "a😀b" a start of 2 covers one unit and a
        // surrogate pair, giving 3. A negative start puts the caret at the end, and a start past
        // the text stops there.
        var caret = edit.start < 0 ? text.Length : text.EnumerateRunes().Take(edit.start).Sum(rune => rune.Utf16SequenceLength);
        return new CompositionEvent(text, caret);
    }

    /// <summary>
    /// Null means that the event is not input for the engine. Mouse buttons other than the left
    /// fail the guard and fall through to it.
    /// </summary>
    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => Point(PointerAction.Move, e.motion.x, e.motion.y),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Point(e.button.down ? PointerAction.Down : PointerAction.Up, e.button.x, e.button.y),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new WheelEvent(window.ToScreen(new Vector2(e.wheel.mouse_x, e.wheel.mouse_y)), e.wheel.y),
        SDL_EventType.SDL_EVENT_PEN_MOTION => Point(PointerAction.Move, e.pmotion.x, e.pmotion.y, PointerKind.Pen),
        SDL_EventType.SDL_EVENT_PEN_DOWN => Point(PointerAction.Down, e.ptouch.x, e.ptouch.y, PointerKind.Pen),
        SDL_EventType.SDL_EVENT_PEN_UP => Point(PointerAction.Up, e.ptouch.x, e.ptouch.y, PointerKind.Pen),
        SDL_EventType.SDL_EVENT_FINGER_DOWN => Touch(PointerAction.Down, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => Touch(PointerAction.Move, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_UP => Touch(PointerAction.Up, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => Touch(PointerAction.Cancel, e.tfinger),
        SDL_EventType.SDL_EVENT_KEY_DOWN => Translate(e.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextEvent(e.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => Translate(e.edit),
        _ => null,
    };

    private void HandleWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                // The loop tests for quitting at the top of its next turn, so the current frame
                // still runs.
                application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // The window's content may be lost or of the wrong size, so a full repaint is
                // asked for.
                application.Renderer.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                application.SetFocused(type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Both events share the case; the comparison pauses on minimising and resumes on
            // restoring.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                application.SetPaused(type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
        }
    }

    private PointerEvent Point(PointerAction action, float x, float y, PointerKind kind = PointerKind.Mouse) =>
        new(action, window.ToScreen(new Vector2(x, y)), kind);

    /// <summary>
    /// A new finger takes the lowest free slot and keeps it until it lifts or is cancelled. If A
    /// holds 0 and B holds 1 and A lifts, the next finger gets 0 while B stays 1.
    /// </summary>
    private PointerEvent? Touch(PointerAction action, in SDL_TouchFingerEvent finger)
    {
        // A laptop's touchpad reports fingers too, but they are not on the screen.
        var slot = Array.IndexOf(_fingers, action == PointerAction.Down ? null : finger.fingerID);
        // A slot of -1 means that all are taken, or that the finger's press was never accepted. A
        // rejected press is not stored, so its later moves and release are dropped here too.
        if (slot < 0 || SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return null;
        }

        // Lifting frees the slot, but the event below still carries its number.
        _fingers[slot] = action is PointerAction.Up or PointerAction.Cancel ? null : finger.fingerID;
        // SDL gives finger positions as shares of the window: 0.5 across a window 450 wide is 225,
        // which ToScreen then converts.
        return new PointerEvent(action, window.ToScreen(new Vector2(finger.x, finger.y) * window.Size), PointerKind.Touch, slot);
    }
}
