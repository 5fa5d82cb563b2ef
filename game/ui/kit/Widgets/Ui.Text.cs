namespace Tindaro.Game;

// Each text takes the key of what it says, or none when its screen fills it.
public static partial class Ui
{
    /// <summary>The largest text, for a page's headline.</summary>
    public static SceneObject Headline(string? key = null) => Text(key, 92).Bold().Lines(1).ShrinkTo(56);

    public static SceneObject Title(string? key = null) => Text(key, 64).Bold().Lines(1).ShrinkTo(40);

    /// <summary>A bold line at the left: a name, or the heading of a section.</summary>
    public static SceneObject Heading(string? key = null) => Text(key, 44).Bold().Lines(1).Align(Anchor.Left);

    /// <summary>Running text, which wraps.</summary>
    public static SceneObject Body(string? key = null) => Text(key, 40);

    /// <summary>A small, muted line.</summary>
    public static SceneObject Caption(string? key = null) => Text(key, 32).Lines(1).Colored(Theme.Muted);

    /// <summary>A caption at the left, below a <see cref="Heading"/>.</summary>
    public static SceneObject Detail(string? key = null) => Caption(key).Align(Anchor.Left);

    /// <summary>Sets a text that is not looked up, such as a number.</summary>
    public static SceneObject Saying(this SceneObject widget, string text) => widget.Set<Label>(label => label.Text = text);

    /// <summary>A short text on a small coloured pill.</summary>
    public static SceneObject Chip(Color color, string? key = null) =>
        Row(Text(key, 28).Bold().Lines(1)).Pad((20, 0)).Align(Anchor.Center).High(52)
            .With(new Box { Color = color, Radius = Box.Round, Outline = 4, OutlineColor = Theme.Ink, TakesPointer = false });

    private static SceneObject Text(string? key, float size) =>
        Layers().With(new Label { FontSize = size, Color = Theme.Ink, Text = key is null ? "" : Texts.Get(key) });
}
