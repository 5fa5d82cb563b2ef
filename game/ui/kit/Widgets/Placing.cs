namespace Tindaro.Game;

/// <summary>What a template chains onto a widget to size and place it.</summary>
/// <remarks>In a row or column a widget takes its fixed size, else its content's. Anywhere else it fills its parent until pinned.</remarks>
public static class Placing
{
    public static SceneObject Size(this SceneObject widget, float width, float height) => widget.Wide(width).High(height);

    public static SceneObject Size(this SceneObject widget, float side) => widget.Size(side, side);

    public static SceneObject Wide(this SceneObject widget, float width)
    {
        widget.Item().Width = width;
        widget.AnchorMin = widget.AnchorMin with { X = widget.Pivot.X };
        widget.AnchorMax = widget.AnchorMax with { X = widget.Pivot.X };
        widget.Width = width;
        return widget;
    }

    public static SceneObject High(this SceneObject widget, float height)
    {
        widget.Item().Height = height;
        widget.AnchorMin = widget.AnchorMin with { Y = widget.Pivot.Y };
        widget.AnchorMax = widget.AnchorMax with { Y = widget.Pivot.Y };
        widget.Height = height;
        return widget;
    }

    /// <summary>Takes a share of the room that is left in its row or column.</summary>
    public static SceneObject Flex(this SceneObject widget, float share = 1)
    {
        widget.Item().Flex = share;
        return widget;
    }

    /// <summary>Puts the widget's own anchor point on its parent's, offset right and up, and takes it out of any row or column.</summary>
    /// <remarks>A side without a fixed size takes its content's size, or spans the parent when it has no content.</remarks>
    public static SceneObject Pin(this SceneObject widget, Vector2 anchor, float x = 0, float y = 0)
    {
        var item = widget.Item();
        var hasContent = widget.Get<ILayoutElement>() is not null;
        var (spansX, spansY) = (item.Width is null && !hasContent, item.Height is null && !hasContent);
        item.Floats = true;
        widget.Pivot = anchor;
        widget.AnchorMin = new Vector2(spansX ? 0 : anchor.X, spansY ? 0 : anchor.Y);
        widget.AnchorMax = new Vector2(spansX ? 1 : anchor.X, spansY ? 1 : anchor.Y);
        widget.AnchoredPosition = new Vector2(x, y);
        return hasContent ? widget.With(new SizeFitter { Horizontal = FitMode.PreferredSize, Vertical = FitMode.PreferredSize }) : widget;
    }

    /// <summary>Spans its parent's width along the top or bottom edge (see <see cref="Anchor"/>), outside any row or column.</summary>
    public static SceneObject Dock(this SceneObject widget, Vector2 edge, float y = 0, float margin = 0)
    {
        widget.Pin(edge, 0, y).Item().Width = null;
        widget.Get<SizeFitter>()?.Horizontal = FitMode.Unconstrained;
        widget.AnchorMin = edge with { X = 0 };
        widget.AnchorMax = edge with { X = 1 };
        widget.SizeDelta = widget.SizeDelta with { X = -2 * margin };
        return widget;
    }

    /// <summary>Fills its parent less the insets, outside any row or column.</summary>
    public static SceneObject Fill(this SceneObject widget, Insets insets = default)
    {
        widget.Item().Floats = true;
        (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (Vector2.Zero, Vector2.One, Anchor.Center);
        widget.SizeDelta = new Vector2(-insets.Horizontal, -insets.Vertical);
        widget.AnchoredPosition = new Vector2(insets.Left - insets.Right, insets.Bottom - insets.Top) / 2;
        return widget;
    }

    public static SceneObject Pad(this SceneObject group, Insets padding) => group.Set<LayoutGroup>(layout => layout.Padding = padding);

    public static SceneObject Gap(this SceneObject group, float gap) => group.Set<LayoutGroup>(layout => layout.Spacing = gap);

    /// <summary>Where a row or column gathers its children, or a label its text (see <see cref="Anchor"/>).</summary>
    public static SceneObject Align(this SceneObject widget, Vector2 anchor)
    {
        widget.Get<LayoutGroup>()?.Alignment = anchor;
        widget.Get<Label>()?.Alignment = anchor;
        return widget;
    }

    /// <summary>Anticlockwise, in degrees.</summary>
    public static SceneObject Tilt(this SceneObject widget, float degrees)
    {
        widget.Rotation = degrees;
        return widget;
    }

    private static LayoutItem Item(this SceneObject widget) => widget.Get<LayoutItem>() ?? widget.Add<LayoutItem>();
}
