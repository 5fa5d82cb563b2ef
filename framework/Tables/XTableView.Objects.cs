/*
 * Builds the scene objects of the list on demand and lays them out along the scroll axis. It
 * relies on m_startIndex and m_endIndex being worked out first; UpdateCells then moves rows
 * outside that range to the reuse queue and fills the range, drawing each row on a reload or
 * refresh but only missing ones on a scroll. Sections must be created in ascending order, since a
 * section starts where the lengths before it add up to, and a section must exist before its header
 * or rows, which are copied into it.
 */
using Kestrom;

// The scene objects of sections, headers and rows.
public sealed partial class XTableView
{
    private readonly Dictionary<int, SceneObject> m_sectionObjects = [];
    private readonly Dictionary<int, SceneObject?> m_sectionHeads = [];
    /// <summary>
    /// Holds no sections until the first reload replaces it, so asking it for one earlier trips the
    /// assertion in StoreOf.
    /// </summary>
    private XSectionData m_sectionCells = new(0);
    private XSectionUnuseData m_reUseCellList = new(0);

    private static T? TemplateOf<T>(T?[] templates, int style)
        where T : Component
    {
        // Covers only the upper bound: a negative style passes and gives null below, like an empty
        // slot, and the caller then builds nothing.
        XAssert.IsTrue(style < templates.Length);
        return templates.ElementAtOrDefault(style);
    }

    private void UpdateAllCells()
    {
        foreach (var section in Sections)
        {
            UpdateCells(section, drawsAll: true);
        }
    }

    private void UpdateCells(int section, bool drawsAll)
    {
        UpdateSection(section);
        var (start, end) = (m_startIndex[section], m_endIndex[section]);
        // Rows that left the range are queued before the loop, so that the loop can reuse them for
        // rows that came in.
        m_reUseCellList.AddCells(section, m_sectionCells.UpdateSection(section, start, end));
        // A section without rows has the range -1 to -1, so a loop from 0 does not run.
        for (var row = Math.Max(start, 0); row <= end; row++)
        {
            if (drawsAll || m_sectionCells.GetCell(section, row) is null)
            {
                OnCellCreateAtIndex(section, row)?.OnDraw(section, row, m_data.GetCellData(section, row));
            }
        }
    }

    private void UpdateSection(int section)
    {
        if (m_sectionObjects.TryGet(section) is { IsDestroyed: false })
        {
            OnSectionCreateAtIndex(section);
        }
    }

    private void OnSectionCreateAtIndex(int section)
    {
        if (m_sectionObjects.TryGet(section) is not { IsDestroyed: false } sectionObject)
        {
            m_sectionObjects[section] = sectionObject = new SceneObject(SectionName + section);
            sectionObject.SetParent(Scroll.Content);
        }

        var start = 0f;
        for (var before = 0; before < section; before++)
        {
            // In a vertical list, sections of length 300 and 200 put the third one at 500.
            start += Along(m_sectionObjects[before].SizeDelta);
            start += !IsVertical && before > 0 ? m_data.GetSeparateHeightForSection(before) : 0;
        }

        Hang(sectionObject, start, AcrossContent(SectionSize(section)));
        sectionObject.Active = RowCount(section) > 0;
        sectionObject.BringToFront();
    }

    private XTableHead? OnHeadViewCreateAtIndex(int section)
    {
        var size = m_data.GetHeightForHeaderInSection(section);
        var head = m_sectionHeads.TryGet(section);
        if (size <= 0)
        {
            // A header from an earlier reload would lie over the first row.
            head?.Active = false;
            return null;
        }

        if (TemplateOf(m_headViews, m_data.GetHeaderStyleInSectoin(section)) is not { } template)
        {
            // Forgotten, so that a later style copies its own template rather than taking this one back.
            head?.Active = false;
            m_sectionHeads[section] = null;
            return null;
        }

        if (head is not { IsDestroyed: false })
        {
            m_sectionHeads[section] = head = template.Object.Copy(m_sectionObjects[section]);
            head.Scale = Vector2.One;
        }

        Hang(head, 0, IsVertical ? AcrossContent(size) : head.SizeDelta);
        head.Active = true;
        return head.Get<XTableHead>();
    }

    private XTableCell? OnCellCreateAtIndex(int section, int row)
    {
        // The source may have lost rows since the range was worked out, because RefreshView draws
        // without working it out again.
        if (row >= RowCount(section))
        {
            return null;
        }

        var built = m_sectionCells.GetCell(section, row);
        // A built row keeps its object; otherwise a waiting one is taken, and the template is
        // copied only when none waits.
        var cell = built
            ?? m_reUseCellList.GetCell(section)
            ?? TemplateOf(m_cells, m_data.GetCellStyleInSection(section))?.Copy(m_sectionObjects[section]);
        if (cell is null)
        {
            return null;
        }

        cell.Object.Scale = Vector2.One;
        // With a header of 40, a gap of 10 and rows of 100, row 2 hangs at 250.
        Hang(cell.Object, RowOffset(section, row), AcrossContent(m_data.GetHeightForCellInSection(section, row)));
        cell.Object.Active = true;
        cell.Object.BringToFront();
        if (m_headAsLastIndex)
        {
            OnHeadViewCreateAtIndex(section)?.Object.BringToFront();
        }

        // AddCell asserts that the row is not yet held, so only a reused or copied object is
        // registered.
        if (built is null)
        {
            m_sectionCells.AddCell(section, row, cell);
        }

        return cell;
    }

    /// <summary>The size delta of something of this length that is as broad as the content.</summary>
    private Vector2 AcrossContent(float length) =>
        IsVertical ? Scroll.Content.SizeDelta with { Y = length } : Scroll.Content.SizeDelta with { X = length };

    /// <summary>Hangs an object at a distance from the top or the left edge of its parent.</summary>
    private void Hang(SceneObject item, float distance, Vector2 sizeDelta)
    {
        (item.AnchorMin, item.AnchorMax, item.Pivot) =
            IsVertical ? (Anchor.TopLeft, Anchor.TopRight, Anchor.Top) : (Anchor.Left, Anchor.Left, Anchor.Left);
        item.SizeDelta = sizeDelta;
        item.AnchoredPosition = IsVertical ? new Vector2(0, -distance) : new Vector2(distance, 0);
    }
}
