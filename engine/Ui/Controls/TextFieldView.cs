/*
 * Turns the state of a text field into pixels, and turns points on the screen back into places in
 * the text. Each late frame, and before each lookup of a place, Refresh takes a snapshot of the
 * field, drops the layout if the snapshot or the room no longer suits it, and then scrolls to the
 * caret. Paint draws only from that snapshot, layout and scroll, without refreshing them itself.
 * Places are UTF-16 indices into the shown text, which during a composition differs from the
 * field's own text.
 */
using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>Paints the <see cref="TextField"/> above it: text or placeholder, selection, composition and caret.</summary>
public sealed class TextFieldView : Graphic
{
    private const float BlinkSeconds = 0.55f;
    private const float CaretWidth = 4;
    private const char MaskCharacter = '•';

    private TextLayout? _layout;
    private Shown _shown = new("", 0, 0, 0, false, false);
    /// <summary>
    /// Where the view's top left corner lies in the layout, with y pointing down; it is negative
    /// where a text smaller than the view is centred.
    /// </summary>
    private Vector2 _scroll;

    public TextFieldView() => Color = Color.Black;

    public float FontSize { get; init; } = 40;

    public bool Bold { get; init; }

    /// <summary>Whether a one-line text that fits is centred.</summary>
    public bool Centered { get; init; }

    public string Placeholder { get; set => Change(ref field, value); } = "";

    public Color PlaceholderColor { get; init; } = new(0.5f, 0.5f, 0.5f);

    public Color SelectionColor { get; init; } = new(0.3f, 0.6f, 1, 0.35f);

    private TextField Field => field ??= Object.GetInParents<TextField>()!;

    private TextStyle Style => new(FontSize, Bold);

    private TextLayout Lines => _layout ??= LayOut(_shown.Text);

    internal override Rect Bounds(Rect rect) => rect.Grow(CaretWidth);

    /// <summary>The place in the text that is nearest to a screen point.</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        // A press may just have focused the field, which replaces the ellipsis layout by the full
        // line, so last frame's layout would give wrong places.
        Refresh();
        Object.TryToLocal(screenPoint, out var local);
        return IndexNear(new Vector2(local.X - Object.Rect.X, Object.Rect.YMax - local.Y) + _scroll);
    }

    /// <summary>The place some lines above or below another.</summary>
    internal int IndexBeside(int index, int lines)
    {
        Refresh();
        var point = CaretAt(index) + new Vector2(0, (lines + 0.5f) * Style.LineHeight);
        return point.Y < 0 ? 0 : point.Y > Lines.Height ? _shown.Text.Length : IndexNear(point);
    }

    protected override void OnLateFrame()
    {
        Refresh();
        if (Field.IsFocused)
        {
            var caret = CaretAt(_shown.Caret) - _scroll;
            // Layout y runs down from the top but local y runs up, so the caret's lower edge is
            // its top plus a line height, taken from YMax.
            var area = new Rect(Object.Rect.X + caret.X, Object.Rect.YMax - caret.Y - Style.LineHeight, CaretWidth, Style.LineHeight);
            Application.Current.Host.Display.SetTextInput(area.Transform(Object.WorldMatrix));
        }
    }

    private protected override void Paint(Painter painter)
    {
        // The extra width at the sides leaves room for a caret at the very edge, half of which
        // lies outside.
        painter.Canvas.ClipRect(SKRect.Inflate(painter.Bounds, CaretWidth, 0));

        // The caret must not stand in the placeholder: a centred one gives way, any other begins after it.
        if (_shown.Text.Length == 0 && !(Centered && _shown.IsFocused))
        {
            var alignment = Field.Multiline ? Anchor.TopLeft : Centered ? Anchor.Center : Anchor.Left;
            var indent = Centered ? 0 : 2 * CaretWidth;
            var room = painter.Size - new Vector2(indent, 0);
            var hint = new TextLayout(Placeholder, Style with { Bold = false }, room, 0, alignment);
            PaintText(painter, hint, PlaceholderColor, indent);
        }

        painter.Canvas.Translate(-_scroll.X, -_scroll.Y);
        var height = Style.LineHeight;
        var marker = painter.Fill(_shown.IsComposing ? Color : SelectionColor);
        // Neighbouring cells are filled one by one, and smoothed edges would show as seams between
        // them.
        marker.IsAntialias = false;
        foreach (var cell in Lines.Characters.Where(cell => cell.Index >= _shown.MarkStart && cell.Index < _shown.MarkEnd))
        {
            // A selection is a band behind the text, a composition a line under it.
            var top = _shown.IsComposing ? cell.Top + height - CaretWidth : cell.Top;
            painter.Canvas.DrawRect(new SKRect(cell.Left, top, cell.Right, cell.Top + height), marker);
        }

        PaintText(painter, Lines, Color);
        if (_shown.IsCaretLit)
        {
            var caret = CaretAt(_shown.Caret);
            var bar = SKRect.Create(caret.X - CaretWidth / 2, caret.Y + height * 0.1f, CaretWidth, height * 0.8f);
            painter.RoundRect(bar, Box.Round, painter.Fill(Color));
        }
    }

    private static void PaintText(Painter painter, TextLayout layout, Color color, float x = 0)
    {
        if (layout.Blob is { } blob)
        {
            painter.Canvas.DrawText(blob, x, 0, painter.Fill(color));
        }
    }

    // A one-line text runs on past the edge while it is edited, and ends in an ellipsis once it is not.
    private bool EndsInEllipsis => !Field.Multiline && !_shown.IsFocused;

    /// <summary>
    /// Unbounded while a single line is edited, so that it neither wraps nor shortens and can
    /// scroll.
    /// </summary>
    private float LineRoom => Field.Multiline || EndsInEllipsis ? Object.Width : float.MaxValue;

    private TextLayout LayOut(string text) =>
        new(text, Style, new Vector2(LineRoom, float.MaxValue), EndsInEllipsis ? 1 : 0, Anchor.TopLeft);

    private void Refresh()
    {
        var (before, wasFocused) = (_shown.Text, _shown.IsFocused);
        // Must come first: the layout's room depends on the snapshot's focus, and the scroll on
        // the layout.
        Change(ref _shown, Describe());
        if (before != _shown.Text || wasFocused != _shown.IsFocused || _layout?.Room.X != LineRoom)
        {
            _layout = null;
        }

        Change(ref _scroll, ScrollToCaret());
    }

    private Shown Describe()
    {
        var (buffer, focused) = (Field.Buffer, Field.IsFocused);
        // Counting from the last activity starts each blink lit: 0.55 seconds on, then 0.55 off.
        var lit = focused && (Clock.RealTime - Field.LastActivity) % (2 * BlinkSeconds) < BlinkSeconds;
        var (start, end) = (buffer.SelectionStart, buffer.SelectionEnd);
        // The composition stands in for the selection: "abcd" with "bc" selected and "xy" composed
        // shows "axyd", marked from 1 to 3.
        var shown = Field.Composition is var (composed, caret)
            ? new Shown(buffer.Text[..start] + composed + buffer.Text[end..], start + caret, start, start + composed.Length, true, lit)
            : new Shown(buffer.Text, focused ? buffer.Caret : 0, start, focused ? end : start, false, lit);
        // One mask character per UTF-16 unit keeps the indices valid in the masked text.
        return shown with { Text = Field.Masked ? new string(MaskCharacter, shown.Text.Length) : shown.Text, IsFocused = focused };
    }

    private Vector2 ScrollToCaret()
    {
        var (caret, room) = (CaretAt(_shown.Caret), Object.Size);
        var end = CaretAt(_shown.Text.Length) + new Vector2(0, Style.LineHeight);
        // Moves no further than the caret needs: with room 300 and end 500, a caret at 420 turns
        // scroll 0 into 120, and one at 50 then brings it back to 50.
        static float Follow(float scroll, float from, float to, float room, float end) =>
            Math.Clamp(Math.Min(Math.Max(scroll, to - room), from), 0, Math.Max(0, end - room));

        return Field.Multiline
            ? new Vector2(0, Follow(_scroll.Y, caret.Y, caret.Y + Style.LineHeight, room.Y, end.Y))
            : new Vector2(
                Centered && end.X < room.X ? (end.X - room.X) / 2 : Follow(_scroll.X, caret.X, caret.X, room.X, end.X),
                (Style.LineHeight - room.Y) / 2);
    }

    /// <summary>The top of the caret at a place in the text.</summary>
    private Vector2 CaretAt(int index)
    {
        var cells = Lines.Characters;
        foreach (var cell in cells)
        {
            if (cell.Index >= index)
            {
                return new Vector2(cell.Left, cell.Top);
            }
        }

        // Past the last cell, the caret follows it, or starts a new line if that cell is a line
        // break.
        return cells switch
        {
            [.., { Character.Value: '\n' } last] => new Vector2(0, last.Top + Style.LineHeight),
            [.., var last] => new Vector2(last.Right, last.Top),
            _ => Vector2.Zero,
        };
    }

    private int IndexNear(Vector2 point)
    {
        if (Lines.Characters is not [.., var last])
        {
            return 0;
        }

        var line = Math.Clamp((int)(point.Y / Style.LineHeight), 0, last.Line);
        // Takes the first cell whose middle lies right of the point. Beyond a line's end, that is
        // its line break or, where the line wraps, the first cell of the next line.
        return Lines.Characters
            .Where(cell => cell.Line > line
                || (cell.Line == line && (point.X < cell.Left + cell.Width / 2 || cell.Character.Value == '\n')))
            .Select(cell => cell.Index)
            .FirstOrDefault(_shown.Text.Length);
    }

    private readonly record struct Shown(string Text, int Caret, int MarkStart, int MarkEnd, bool IsComposing, bool IsCaretLit)
    {
        public bool IsFocused { get; init; }
    }
}
