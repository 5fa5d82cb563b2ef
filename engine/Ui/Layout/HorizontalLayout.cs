namespace Tindaro.Engine;

/// <summary>Lines the children up from left to right. When the room is short, texts give way.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    /// <summary>Whether children without a fixed height are as high as the group, rather than as their content.</summary>
    public bool Stretches { get; init; }

    public override float PreferredWidth
    {
        get
        {
            var items = Items;
            return Padding.Horizontal + Gaps(items.Count) + items.Sum(item => FlexOf(item) > 0 ? 0 : Layout.PreferredWidth(item));
        }
    }

    public override float PreferredHeightAt(float width)
    {
        var items = Items;
        return Padding.Vertical + items.Zip(Widths(items, width - Padding.Horizontal), Layout.PreferredHeight).DefaultIfEmpty().Max();
    }

    internal override void Arrange()
    {
        var items = Items;
        var room = Object.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var widths = Widths(items, room.X);
        var left = (room.X - widths.Sum() - Gaps(items.Count)) * Alignment.X;
        foreach (var (item, width) in items.Zip(widths))
        {
            var height = item.Get<LayoutItem>()?.Height ?? (Stretches ? room.Y : Math.Min(room.Y, Layout.PreferredHeight(item, width)));
            Place(item, left, (room.Y - height) * (1 - Alignment.Y), width, height);
            left += width + Spacing;
        }
    }

    private static bool CanShrink(SceneObject item) => item.Get<LayoutItem>()?.Width is null && item.Get<ILayoutElement>() is not null;

    private float[] Widths(List<SceneObject> items, float room)
    {
        var widths = Distribute(items, room, Layout.PreferredWidth);

        // The widest one yields, so that a long name does not also squeeze the short word beside it.
        var excess = widths.Sum() + Gaps(items.Count) - room;
        var widest = Enumerable.Range(0, items.Count).Where(i => CanShrink(items[i])).OrderBy(i => widths[i]).LastOrDefault(-1);
        if (excess > 0 && widest >= 0)
        {
            widths[widest] = Math.Max(0, widths[widest] - excess);
        }

        return widths;
    }
}
