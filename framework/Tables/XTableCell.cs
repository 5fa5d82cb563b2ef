namespace Kestrom;

/// <summary>A row of an <see cref="XTableView"/>, which shows other rows of its section as the table scrolls.</summary>
public abstract class XTableCell : Component
{
    public abstract void OnDraw(int section, int row, object? cellData);
}
