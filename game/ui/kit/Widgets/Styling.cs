namespace Tindaro.Game;

/// <summary>What a template chains onto a widget to change its looks.</summary>
public static class Styling
{
    /// <summary>The colour of a card's or button's face, of a text or of an icon.</summary>
    public static SceneObject Colored(this SceneObject widget, Color color) => widget.Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>Gives a row or column the face of a card: outline, rounded corners and a hard shadow.</summary>
    public static SceneObject AsCard(this SceneObject widget, float radius = Theme.CardRadius, float shadow = Theme.Shadow) =>
        widget.With(new Box { Color = Theme.Card, Radius = radius, Outline = Theme.Outline, OutlineColor = Theme.Ink, Shadow = shadow });

    /// <summary>Gives a widget the face of a shallow well in the paper, for something shown inside a card.</summary>
    public static SceneObject AsWell(this SceneObject widget, float radius = 24) =>
        widget.With(new Box { Color = Theme.Paper, Radius = radius, Outline = 3, OutlineColor = Theme.Faint });

    /// <summary>Makes any widget a button. One with a shadow sinks onto it; one without a face gets an invisible one.</summary>
    public static SceneObject AsButton(this SceneObject widget)
    {
        (widget.Get<Graphic>() ?? widget.Add(new Box { Color = Color.Clear })).TakesPointer = true;
        return widget.With(new Button()).With(new StickerLook());
    }

    /// <summary>Lets the pointer through to what lies below.</summary>
    public static SceneObject Untouchable(this SceneObject widget) => widget.With(new AlphaGroup { TakesPointer = false });

    public static SceneObject FontSize(this SceneObject widget, float size) => widget.Set<Label>(label => label.FontSize = size);

    public static SceneObject Bold(this SceneObject widget) => widget.Set<Label>(label => label.Bold = true);

    /// <summary>The most lines of a text, after which it ends in an ellipsis; 0 is as many as it needs.</summary>
    public static SceneObject Lines(this SceneObject widget, int count) => widget.Set<Label>(label => label.MaxLines = count);

    /// <summary>Lets a text that does not fit shrink before it is cut.</summary>
    public static SceneObject ShrinkTo(this SceneObject widget, float size) => widget.Set<Label>(label => label.MinFontSize = size);
}
