/*
 * Item i goes to column i % Columns of row i / Columns, so the height follows from the item count,
 * whatever the items contain.
 */
namespace Tindaro.Engine;

/// <summary>Fills rows of equal cells, which share the group's width.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required int Columns { get; init; }

    public required float RowHeight { get; init; }

    public override float PreferredWidth => Object.Width;

    public override float PreferredHeightAt(float width)
    {
        // Rounds up: 7 items in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (Items.Count + Columns - 1) / Columns;
        return Padding.Vertical + rows * RowHeight + Gaps(rows);
    }

    internal override void Arrange()
    {
        var width = (Object.Width - Padding.Horizontal - Gaps(Columns)) / Columns;
        foreach (var (i, item) in Items.Index())
        {
            Place(item, i % Columns * (width + Spacing), i / Columns * (RowHeight + Spacing), width, RowHeight);
        }
    }
}
