namespace Tindaro.Engine;

/// <summary>Editable text. A <see cref="TextFieldView"/> below it shows the text, the caret and the selection.</summary>
public sealed class TextField : Control, IDragHandler, IClickHandler
{
    private const int LongestText = 4096;
    private const float DoubleClickSeconds = 0.35f;

    private static readonly AppLocal<TextField?> s_focused = new();

    private (double Time, int Index) _lastPress = (double.MinValue, 0);
    private string _textBeforeEdit = "";

    /// <summary>The field that has the keyboard.</summary>
    public static TextField? Focused => s_focused.Value;

    /// <summary>Raised at once by every change of the text, whether the player or the program made it.</summary>
    public Signal<string> ValueChanged { get; } = new();

    /// <summary>Raised when the player leaves the field: by Enter, by Escape or by pressing somewhere else.</summary>
    /// <remarks>Escape first gives the field back the text it held when the player came in, and that is the text raised.</remarks>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Raised by Enter, after <see cref="EditEnded"/>, unless Enter starts a new line.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>The most UTF-16 units that the text may have; 0 sets no limit worth mentioning.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether the text wraps, rather than scrolling sideways.</summary>
    public bool Multiline { get; set; }

    public bool EnterStartsNewLine { get; set; }

    public bool Masked { get; set; }

    /// <summary>Sees each typed or pasted character and yields it, another one in its place, or '\0' to drop it.</summary>
    public Func<char, char>? Validate { get; set; }

    public bool IsFocused => Focused == this;

    public override CursorShape Cursor => IsUsable ? CursorShape.Text : CursorShape.Arrow;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => Buffer.Text;
        set
        {
            var text = TextBuffer.Cut(value ?? "", Limit);
            if (text != Text)
            {
                Buffer.Reset(text);
                ValueChanged.Invoke(text);
            }
        }
    }

    internal TextBuffer Buffer { get; } = new();

    /// <summary>What the input method is still working on; it is shown at the caret but is not part of the text.</summary>
    internal CompositionEvent? Composition { get; private set; }

    /// <summary>When the player last did something, which keeps the caret lit for a moment.</summary>
    internal double LastActivity { get; private set; }

    private int Limit => CharacterLimit > 0 ? CharacterLimit : LongestText;

    private bool IsCovered => HitTest.At(Object.ScreenRect.Center)?.Object.GetInParents<IModalLayer>() is { } layer
        && layer != Object.GetInParents<IModalLayer>();

    private TextFieldView View => field ??= Object.GetInChildren<TextFieldView>()!;

    public void Focus()
    {
        if (!IsFocused && IsRunning && IsUsable)
        {
            Focused?.EndEdit();
            s_focused.Value = this;
            _textBeforeEdit = Text;
            LastActivity = Clock.RealTime;
            Buffer.MoveTo(Text.Length, select: false);
        }
    }

    /// <summary>Gives up the keyboard without raising anything.</summary>
    public void Blur()
    {
        if (IsFocused)
        {
            s_focused.Value = null;
            Composition = null;
            Application.Current.Host.Display.SetTextInput(null);
        }
    }

    public override void OnPointerDown(Vector2 position)
    {
        base.OnPointerDown(position);
        Focus();
        if (IsFocused && Composition is null)
        {
            var index = View.IndexAt(position);
            Buffer.MoveTo(index, select: false);
            if (Clock.RealTime - _lastPress.Time < DoubleClickSeconds && _lastPress.Index == index)
            {
                Buffer.SelectAll();
            }

            _lastPress = (LastActivity = Clock.RealTime, index);
        }
    }

    public void OnDrag(Vector2 position, Vector2 delta)
    {
        if (IsFocused && Composition is null)
        {
            Buffer.MoveTo(View.IndexAt(position), select: true);
        }
    }

    public void OnDragEnd()
    {
    }

    // Taking the click keeps it from a button around the field.
    public void OnPointerClick(Vector2 position)
    {
    }

    internal void EndEdit()
    {
        Blur();
        EditEnded.Invoke(Text);
    }

    internal void Handle(InputEvent input)
    {
        LastActivity = Clock.RealTime;
        switch (input)
        {
            case CompositionEvent composition:
                Composition = composition.Text.Length > 0 ? composition : null;
                break;
            case TextEvent typed:
                Composition = null;
                Type(typed.Text);
                break;
            case KeyEvent key when Composition is null:
                Press(key.Key, key.Shift);
                break;
        }
    }

    protected override void OnFrame()
    {
        if (IsFocused && (!IsUsable || IsCovered))
        {
            Blur();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    private void Press(Key key, bool shift)
    {
        var collapses = Buffer.HasSelection && !shift;
        switch (key)
        {
            case Key.Left:
                Buffer.MoveTo(collapses ? Buffer.SelectionStart : Buffer.BeforeCaret, shift);
                break;
            case Key.Right:
                Buffer.MoveTo(collapses ? Buffer.SelectionEnd : Buffer.AfterCaret, shift);
                break;
            case Key.Up or Key.Down:
                Buffer.MoveTo(View.IndexBeside(Buffer.Caret, lines: key == Key.Up ? -1 : 1), shift);
                break;
            case Key.Home or Key.End:
                Buffer.MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                if (!Buffer.HasSelection)
                {
                    Buffer.MoveTo(key == Key.Backspace ? Buffer.BeforeCaret : Buffer.AfterCaret, select: true);
                }

                Replace("");
                break;
            case Key.SelectAll:
                Buffer.SelectAll();
                break;
            case Key.Cut or Key.Copy when Buffer.HasSelection && !Masked:
                Clipboard.Text = Buffer.Selected;
                if (key == Key.Cut)
                {
                    Replace("");
                }

                break;
            case Key.Paste:
                Type(Clipboard.Text);
                break;
            case Key.Enter when EnterStartsNewLine:
                Type("\n");
                break;
            case Key.Enter:
                var submitted = Text;
                EndEdit();
                Submitted.Invoke(submitted);
                break;
            case Key.Escape:
                Text = _textBeforeEdit;
                EndEdit();
                break;
        }
    }

    private void Type(string text)
    {
        var accepted = string.Concat(text
            .Take(LongestText)
            .Where(character => !char.IsControl(character) || (character == '\n' && EnterStartsNewLine))
            .Select(character => Validate?.Invoke(character) ?? character)
            .Where(character => character != '\0'));
        if (accepted.Length > 0)
        {
            Replace(accepted);
        }
    }

    private void Replace(string selectionBy)
    {
        var before = Text;
        Buffer.Insert(selectionBy, Limit);
        if (Text != before)
        {
            ValueChanged.Invoke(Text);
        }
    }
}
