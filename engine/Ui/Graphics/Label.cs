namespace Tindaro.Engine;

/// <summary>Plain text that stays inside its rectangle: it wraps, and ends in an ellipsis where the room runs out.</summary>
public class Label : Graphic, ILayoutElement
{
    private string? _shownText;
    private TextLayout? _shown;
    private TextLayout? _measured;

    public Label() => Color = Color.Black;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => Reflow(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Reflow(ref field, value); } = 40;

    /// <summary>When above 0, text that does not fit first shrinks, down to this size.</summary>
    public float MinFontSize { get; set => Reflow(ref field, value); }

    public bool Bold { get; set => Reflow(ref field, value); }

    /// <summary>The most lines it may take; 0 leaves that to its height.</summary>
    public int MaxLines { get; set => Reflow(ref field, value); }

    /// <summary>Where the text sits in the rectangle (see <see cref="Anchor"/>).</summary>
    public Vector2 Alignment { get; set => Reflow(ref field, value); } = Anchor.Center;

    /// <summary>The width of the text when nothing makes it wrap.</summary>
    public float PreferredWidth => MathF.Ceiling(new TextStyle(FontSize, Bold).WidthOf(ShownText));

    /// <summary>The height of the text at the object's present width.</summary>
    public float PreferredHeight => PreferredHeightAt(Object.Width);

    /// <summary>The text as it is shown, with the place of every character.</summary>
    public TextLayout Layout => LayOut(Object.Size);

    internal override bool IsInvisible => base.IsInvisible || Text.Length == 0;

    private string ShownText => _shownText ??= Present(Text);

    public float PreferredHeightAt(float width)
    {
        if (_measured?.Room.X != width)
        {
            _measured = new TextLayout(
                ShownText, new TextStyle(FontSize, Bold), new Vector2(width, float.MaxValue), MaxLines, Anchor.TopLeft);
        }

        return _measured.Height;
    }

    /// <summary>The cell of a character of <see cref="Layout"/>, in the object's own coordinates.</summary>
    public Rect RectOf(PlacedCharacter character)
    {
        var (rect, height) = (Object.Rect, Layout.Style.LineHeight);
        return new Rect(rect.X + character.Left, rect.YMax - character.Top - height, character.Width, height);
    }

    internal override Rect Bounds(Rect rect) => rect.Grow(FontSize / 2);

    /// <summary>Turns <see cref="Text"/> into what is laid out, for a label that understands mark-up.</summary>
    protected virtual string Present(string text) => text;

    private protected override void Paint(Painter painter)
    {
        if (LayOut(painter.Size).Blob is { } blob)
        {
            painter.Canvas.DrawText(blob, 0, 0, painter.Fill(Color));
        }
    }

    private TextLayout LayOut(Vector2 room)
    {
        if (_shown?.Room != room)
        {
            var size = FontSize;
            do
            {
                _shown = new TextLayout(ShownText, new TextStyle(size, Bold), room, MaxLines, Alignment);
                size -= 2;
            }
            while (_shown.IsCut && MinFontSize > 0 && size >= MinFontSize);
        }

        return _shown;
    }

    private void Reflow<T>(ref T property, T value)
    {
        if (Change(ref property, value))
        {
            (_shownText, _shown, _measured) = (null, null, null);
            if (IsRunning)
            {
                Engine.Layout.Invalidate();
            }
        }
    }
}
