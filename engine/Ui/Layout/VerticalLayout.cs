/*
 * Widths are settled first, since an item's height can depend on its width; the heights then share
 * out the room and a running top edge places each item.
 */
namespace Tindaro.Engine;

/// <summary>Stacks the children from the top down.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    /// <summary>Whether children without a fixed width are as wide as the group, rather than as their content.</summary>
    public bool Stretches { get; init; } = true;

    public override float PreferredWidth => Padding.Horizontal + Items.Select(Layout.PreferredWidth).DefaultIfEmpty().Max();

    public override float PreferredHeightAt(float width)
    {
        var items = Items;
        // Flexible items count as 0 but keep their gaps, as they only take spare room.
        return Padding.Vertical + Gaps(items.Count)
            + items.Sum(item => FlexOf(item) > 0 ? 0 : HeightOf(item, width - Padding.Horizontal));
    }

    internal override void Arrange()
    {
        var items = Items;
        var room = Object.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        // With room 300, spacing 10, one fixed height of 90 and two items of Flex 1, each gets
        // (300 - 20 - 90) / 2 = 95.
        var heights = Distribute(items, room.Y, item => HeightOf(item, room.X));
        // Alignment.Y of 1 leaves no space above.
        var top = (room.Y - heights.Sum() - Gaps(items.Count)) * (1 - Alignment.Y);
        foreach (var (item, height) in items.Zip(heights))
        {
            var width = WidthOf(item, room.X);
            Place(item, (room.X - width) * Alignment.X, top, width, height);
            top += height + Spacing;
        }
    }

    private float WidthOf(SceneObject item, float room) =>
        item.Get<LayoutItem>()?.Width ?? (Stretches ? room : Math.Min(room, Layout.PreferredWidth(item)));

    private float HeightOf(SceneObject item, float room) => Layout.PreferredHeight(item, WidthOf(item, room));
}
