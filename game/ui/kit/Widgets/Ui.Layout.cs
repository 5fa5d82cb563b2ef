namespace Tindaro.Game;

/// <summary>The widgets that templates are written in.</summary>
/// <remarks>See also <see cref="Placing"/>, <see cref="Styling"/> and <see cref="Wiring"/>.</remarks>
public static partial class Ui
{
    /// <summary>Children on top of one another, each filling it unless pinned.</summary>
    public static SceneObject Layers(params IEnumerable<SceneObject> children) => new("", children);

    /// <summary>Children from the top down, as wide as the column unless they have a fixed width.</summary>
    public static SceneObject Column(params IEnumerable<SceneObject> children) =>
        Layers(children).With(new VerticalLayout { Spacing = Theme.Gap, Alignment = Anchor.Top });

    /// <summary>Children from the top down, each as wide as its content.</summary>
    public static SceneObject Stack(params IEnumerable<SceneObject> children) =>
        Layers(children).With(new VerticalLayout { Spacing = Theme.Gap, Alignment = Anchor.Center, Stretches = false });

    /// <summary>Children from left to right, centred on one line.</summary>
    public static SceneObject Row(params IEnumerable<SceneObject> children) =>
        Layers(children).With(new HorizontalLayout { Spacing = Theme.Gap, Alignment = Anchor.Left });

    /// <summary>Children from left to right, as high as the row unless they have a fixed height.</summary>
    public static SceneObject Panes(params IEnumerable<SceneObject> children) =>
        Layers(children).With(new HorizontalLayout { Spacing = Theme.Gap, Stretches = true });

    /// <summary>Children that share a row in equal parts, such as the two buttons of a form.</summary>
    public static SceneObject Evenly(params IEnumerable<SceneObject> children) => Row(children.Select(child => child.Flex()));

    public static SceneObject Grid(int columns, float rowHeight, params IEnumerable<SceneObject> children) =>
        Layers(children).With(new GridLayout { Columns = columns, RowHeight = rowHeight, Spacing = Theme.Gap });

    /// <summary>Takes up whatever room is left in a row or column.</summary>
    public static SceneObject Spacer() => Layers().Flex();

    /// <summary>A column on a card.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject> children) => Column(children).Pad(Theme.WideGap).AsCard();

    /// <summary>A plain coloured shape.</summary>
    public static SceneObject Shape(Color color, float radius = 0) =>
        Layers().With(new Box { Color = color, Radius = radius, TakesPointer = false });

    /// <summary>A round dab of colour with an ink outline.</summary>
    public static SceneObject Disc(Color color) =>
        Layers().With(new Box { Color = color, Radius = Box.Round, Outline = 5, OutlineColor = Theme.Ink });

    public static SceneObject Ring(Color color, float width) => Layers()
        .With(new Box { Color = Color.Clear, Radius = Box.Round, Outline = width, OutlineColor = color, TakesPointer = false });

    /// <summary>A hidden row that a screen makes copies of.</summary>
    public static SceneObject Sample(Func<SceneObject> build) => new Template(build).Build().Hidden();

    /// <summary>Scrolls a column, grid or text that may be higher than the room.</summary>
    public static SceneObject Scroll(SceneObject content)
    {
        content.Dock(Anchor.Top).Pivot = Anchor.TopLeft;
        var viewport = Layers(content).With(new Box { Color = Color.Clear }).With(new Mask()).With(new ScrollView { Content = content });
        viewport.Pivot = Anchor.TopLeft;
        return viewport;
    }

    /// <summary>A recycling list of rows as wide as itself, with an optional placeholder for when it is empty.</summary>
    public static SceneObject List(Func<SceneObject> row, float rowHeight, SceneObject? empty = null) =>
        List(row, new Vector2(0, rowHeight), empty, new XScrollView
        {
            m_type = LayoutType.Vertical,
            VerticalSpace = Theme.Gap,
            VerticalBottom = Theme.WideGap,
        });

    /// <summary>A recycling list of cells in columns.</summary>
    public static SceneObject GridList(Func<SceneObject> cell, int columns, Vector2 cellSize, SceneObject? empty = null) =>
        List(cell, cellSize, empty, new XScrollView
        {
            m_type = LayoutType.Grid,
            FixedColumnCount = columns,
            GridSpace = new Vector2(Theme.Gap, Theme.WideGap),
        });

    private static SceneObject List(Func<SceneObject> build, Vector2 size, SceneObject? empty, XScrollView list)
    {
        list.calculateHeight = false;
        list.NoRecord = empty;
        list.example = Sample(() =>
        {
            var row = build();
            row.Pivot = row.AnchorMin = Anchor.TopLeft;
            row.AnchorMax = size.X > 0 ? Anchor.TopLeft : Anchor.TopRight;
            row.SizeDelta = size;
            return row;
        });
        var viewport = Scroll(Layers(empty is null ? [list.example] : [list.example, empty]).High(0));
        list.scroll = viewport.Require<ScrollView>();
        return viewport.With(list);
    }
}
