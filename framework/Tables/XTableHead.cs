namespace Kestrom;

/// <summary>The header of a section of an <see cref="XTableView"/>.</summary>
public class XTableHead : Component
{
    public virtual void OnDraw(int section, object? cellData)
    {
    }
}
