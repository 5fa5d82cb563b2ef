namespace Kestrom;

/// <summary>What an <see cref="XTableView"/> shows. Every height is a length along the scroll axis.</summary>
public abstract class XTableData : Component
{
    public abstract int GetCellCountInSection(int section);

    public abstract object? GetCellData(int secton, int row);

    public abstract float GetHeightForCellInSection(int section, int row);

    /// <summary>Called first by every reload.</summary>
    public virtual void LoadData()
    {
    }

    /// <summary>Asked only by the first reload.</summary>
    public virtual int GetSectionCountInTableView() => 1;

    /// <summary>The index of the section's row template.</summary>
    public virtual int GetCellStyleInSection(int section) => section;

    /// <summary>The index of the section's header template.</summary>
    public virtual int GetHeaderStyleInSectoin(int section) => section;

    public virtual object? GetHeaderData(int section) => null;

    /// <summary>0 or less means no header.</summary>
    public virtual float GetHeightForHeaderInSection(int section) => 0;

    /// <summary>The gap between the header and the first row.</summary>
    public virtual float GetSeparateHeightForSection(int section) => 0;

    public virtual float GetFootHeightForSection(int section) => 0;

    public virtual float GetFootHeightInTableView() => 0;
}
