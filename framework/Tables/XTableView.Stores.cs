/*
 * Keeps two stores per section: XSectionData maps row numbers to the rows now built, and
 * XSectionUnuseData queues inactive ones. A row moves from the first to the second when it leaves
 * the visible range, and back under a new number when the view needs another row. Both stores are
 * created for a fixed number of sections, numbered from 0, and StoreOf asserts that a section is
 * among them.
 */
using Kestrom;

// The rows that are built, and those that wait to be used again. A row never leaves the section that built it.
public sealed partial class XTableView
{
    private static T StoreOf<T>(Dictionary<int, T> stores, int sectionId)
    {
        stores.Assert(stores.ContainsKey(sectionId), "sectionId : {0} not find", sectionId);
        return stores[sectionId];
    }

    private sealed class XCellData
    {
        private readonly OrderedDictionary<int, XTableCell> m_cellls = [];

        public XTableCell? GetCell(int cellId) => m_cellls.TryGet(cellId);

        public bool ContainsCell(int cellId) => m_cellls.ContainsKey(cellId);

        public void AddCell(int cellId, XTableCell cell)
        {
            // A second object under the same number would leave the first without an owner, so
            // callers look with GetCell first.
            this.Assert(!ContainsCell(cellId), "cellId : {0} has exit", cellId);
            m_cellls.Add(cellId, cell);
        }

        public XTableCell RemoveCell(int cellId)
        {
            // The removal itself happens in the assertion's argument, so this statement does the
            // work as well as the check.
            this.Assert(m_cellls.Remove(cellId, out var cell), "cellId : {0} not find", cellId);
            cell.Object.Active = false;
            return cell;
        }

        /// <summary>Removes the rows outside the range, and yields them.</summary>
        public List<XTableCell> UpdateCells(int startIndex, int endIndex) =>
            m_cellls.Keys.Where(cellId => cellId < startIndex || cellId > endIndex).ToList().ConvertAll(RemoveCell);
    }

    private sealed class XSectionData
    {
        private Dictionary<int, XCellData> m_sections = null!;

        public XSectionData(int sectionCount) => Init(sectionCount);

        public void Init(int sectionCount) =>
            m_sections = Enumerable.Range(0, sectionCount).ToDictionary(id => id, _ => new XCellData());

        /// <summary>
        /// If rows 0 to 4 are built and the range becomes 2 to 6, rows 0 and 1 are returned, and
        /// later serve as 5 and 6. The range -1 to -1 returns every row.
        /// </summary>
        public List<XTableCell> UpdateSection(int sectionId, int startIndex, int endIndex) =>
            StoreOf(m_sections, sectionId).UpdateCells(startIndex, endIndex);

        public XTableCell? GetCell(int sectionId, int cellId) => StoreOf(m_sections, sectionId).GetCell(cellId);

        public void AddCell(int sectionId, int cellId, XTableCell cell) => StoreOf(m_sections, sectionId).AddCell(cellId, cell);
    }

    private sealed class XSectionUnuseData(int sectionCount)
    {
        /// <summary>
        /// One queue per section, because sections may use different row templates and a waiting
        /// row is reused without checking its style.
        /// </summary>
        private readonly Dictionary<int, Queue<XTableCell>> m_data =
            Enumerable.Range(0, sectionCount).ToDictionary(id => id, _ => new Queue<XTableCell>());

        public void AddCells(int sectionId, List<XTableCell> cells)
        {
            foreach (var cell in cells)
            {
                cell.Object.Active = false;
                StoreOf(m_data, sectionId).Enqueue(cell);
            }
        }

        /// <summary>Takes the row that has waited longest.</summary>
        public XTableCell? GetCell(int sectionId) => StoreOf(m_data, sectionId).TryDequeue(out var cell) ? cell : null;
    }
}
