namespace Tindaro.Engine;

/// <summary>Places and sizes its object's active children.</summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    public Insets Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when they do not fill the room (see <see cref="Anchor"/>).</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.TopLeft;

    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeightAt(float width);

    internal abstract void Arrange();

    private protected List<SceneObject> Items =>
        [.. Object.Children.Where(child => child.Active && child.Get<LayoutItem>() is not { Floats: true })];

    private protected static float FlexOf(SceneObject item) => item.Get<LayoutItem>()?.Flex ?? 0;

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>Gives each flexible item its share of what the others leave.</summary>
    private protected float[] Distribute(List<SceneObject> items, float room, Func<SceneObject, float> preferred)
    {
        var sizes = items.Select(item => FlexOf(item) > 0 ? 0 : preferred(item)).ToArray();
        var (spare, shares) = (Math.Max(0, room - Gaps(items.Count) - sizes.Sum()), items.Sum(FlexOf));
        return [.. items.Select((item, i) => FlexOf(item) > 0 ? spare * FlexOf(item) / shares : sizes[i])];
    }

    /// <summary>Puts an item at a distance from the top left corner of the padded area.</summary>
    private protected void Place(SceneObject item, float left, float top, float width, float height)
    {
        item.AnchorMin = item.AnchorMax = Anchor.TopLeft;
        item.SizeDelta = new Vector2(width, height);
        item.AnchoredPosition = new Vector2(
            Padding.Left + left + width * item.Pivot.X, -Padding.Top - top - height * (1 - item.Pivot.Y));
    }

    private static void Change<T>(ref T property, T value)
    {
        property = value;
        Layout.Invalidate();
    }
}
