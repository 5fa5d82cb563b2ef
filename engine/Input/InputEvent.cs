namespace Tindaro.Engine;

public enum PointerKind
{
    Mouse,
    Pen,
    Touch,
}

public enum PointerAction
{
    Move,
    Down,
    Up,

    /// <summary>The press is over without a release, so it is no click.</summary>
    Cancel,
}

/// <summary>The keys and shortcuts that edit text; the host decides which real keys they are.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    SelectAll,
    Cut,
    Copy,
    Paste,
}

/// <summary>Something that the player did. Positions are in screen units.</summary>
public abstract record InputEvent;

public sealed record PointerEvent(PointerAction Action, Vector2 Position, PointerKind Kind = PointerKind.Mouse, int Slot = 0) : InputEvent;

/// <summary>The wheel turned by some notches; positive is away from the player.</summary>
public sealed record WheelEvent(Vector2 Position, float Notches) : InputEvent;

public sealed record KeyEvent(Key Key, bool Shift = false) : InputEvent;

public sealed record TextEvent(string Text) : InputEvent;

/// <summary>The input method's unfinished text, with its caret as a UTF-16 index; empty when it is done or given up.</summary>
public sealed record CompositionEvent(string Text, int Caret) : InputEvent;
