using System.Globalization;
using Kestrom;

/// <summary>Turns the scroll view on its object into a list of sections, of which only the rows in view are built.</summary>
/// <remarks>It builds nothing until <see cref="ReloadData"/>, and never destroys what it has built.</remarks>
public sealed partial class XTableView : Component
{
    private const string SectionName = "Section";
    private const float PullRoom = 5;

    private static readonly Vector2 s_designSize = new(750, 1334);

    public XTableRefresh? m_refreshHeader;

    /// <summary>The row templates by style, each on an object that a <see cref="Template"/> built.</summary>
    public XTableCell?[] m_cells = [];

    public XTableHead?[] m_headViews = [];
    public XTableData m_data = null!;

    /// <summary>Whether a header is painted above the rows of its section.</summary>
    public bool m_headAsLastIndex;

    private float m_totalViewSize;
    private float[,] m_cellSize = new float[0, 0];
    private float m_totalScrollDistance;
    private int m_sections;
    private int[] m_startIndex = [];
    private int[] m_endIndex = [];
    private Vector2 m_contentOffset;
    private EViewDirection m_currentDir = EViewDirection.Horizontal;
    private bool m_isFirstReloadData = true;

    private ScrollView Scroll
    {
        get
        {
            if (field is null)
            {
                field = Object.Require<ScrollView>();
                field.Scrolled.Add(OnScrollValueChanged);
            }

            return field;
        }
    }

    private bool IsVertical => m_currentDir == EViewDirection.Vertical;

    private float VisibleLength => Along(Object.Size);

    private IEnumerable<int> Sections => Enumerable.Range(0, m_sections);

    public int NumberOfCellsAtSection(int section) => m_data.GetCellCountInSection(section);

    /// <summary>Reads the data source again, and shows it from its start.</summary>
    public void ReloadData()
    {
        m_data.LoadData();
        Layout.Update();
        if (m_isFirstReloadData)
        {
            InitComponent();
            InitFields();
            m_isFirstReloadData = false;
        }

        var mostRows = Sections.Select(NumberOfCellsAtSection).DefaultIfEmpty().Max();
        if (mostRows > m_cellSize.GetLength(1))
        {
            m_cellSize = new float[m_sections, mostRows];
        }

        InitContentSize();
        InitView();
        UpdateAllCells();
    }

    /// <summary>Like <see cref="ReloadData"/>, but stays where it was scrolled to.</summary>
    public void ReloadView()
    {
        // To the scroll view, a list that fits is at its bottom; one that then grows must still show its top.
        var position = Scroll.Range == Vector2.Zero ? Anchor.TopLeft : Scroll.NormalizedPosition;
        var fromTop = Math.Max(m_contentOffset.Y, 0);
        ReloadData();
        (Scroll.HorizontalPosition, Scroll.VerticalPosition) = (position.X, position.Y);
        // A list that no longer needs scrolling shows its top, and a sideways list the rows where its scroll view stands:
        // the scroll view reports nothing when it stays put, so rows drawn for another place would stay blank.
        var y = m_totalScrollDistance > 0 ? Math.Max(0, 1 - fromTop / m_totalScrollDistance) : 1;
        OnScrollValueChanged(new Vector2(Scroll.HorizontalPosition, y));
    }

    /// <summary>Draws the rows in view again, where they are.</summary>
    public void RefreshView() => UpdateAllCells();

    /// <param name="offset">The scroll view's normalised position.</param>
    public void OnScrollValueChanged(Vector2 offset)
    {
        OnTableScrolling(offset);
        if (Scroll.VerticalPosition >= 1)
        {
            m_refreshHeader?.OnTableScrolling();
        }
        else
        {
            m_refreshHeader?.ResetRefreshState();
        }
    }

    private float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    /// <summary>The rows that were laid out, even if the data source has gained some since.</summary>
    private int RowCount(int section) => Math.Min(NumberOfCellsAtSection(section), m_cellSize.GetLength(1));

    /// <summary>The distance of a row from the start of its section.</summary>
    private float RowOffset(int section, int row)
    {
        var offset = m_data.GetHeightForHeaderInSection(section) + m_data.GetSeparateHeightForSection(section);
        for (var before = 0; before < row; before++)
        {
            offset += m_cellSize[section, before];
        }

        return offset;
    }

    private float SectionSize(int section) =>
        RowCount(section) is > 0 and var rows ? RowOffset(section, rows) + m_data.GetFootHeightForSection(section) : 0;

    private void InitComponent()
    {
        if (Object.Width == 0 && Scroll.ScrollsHorizontally)
        {
            var ratio = Screen.Size / s_designSize;
            Object.Width = Screen.Width / Math.Min(ratio.X, ratio.Y);
        }
    }

    private void InitFields()
    {
        m_sections = m_data.GetSectionCountInTableView();
        m_sectionCells = new XSectionData(m_sections);
        m_reUseCellList = new XSectionUnuseData(m_sections);
        (m_startIndex, m_endIndex) = (new int[m_sections], new int[m_sections]);
        m_currentDir = Scroll.ScrollsVertically ? EViewDirection.Vertical : EViewDirection.Horizontal;
        foreach (var child in Scroll.Content.Children)
        {
            if (child.Name.StartsWith(SectionName, StringComparison.Ordinal)
                && int.TryParse(child.Name.Replace(SectionName, ""), CultureInfo.InvariantCulture, out var section))
            {
                m_sectionObjects.AddOrReplace(section, child);
            }
        }
    }

    private void InitContentSize()
    {
        foreach (var section in Sections)
        {
            for (int row = 0, rows = RowCount(section); row < rows; row++)
            {
                m_cellSize[section, row] = m_data.GetHeightForCellInSection(section, row);
            }
        }

        var total = Sections.Sum(SectionSize);
        if (m_refreshHeader is not null)
        {
            total = Math.Max(total, VisibleLength + PullRoom);
        }

        m_totalViewSize = total + m_data.GetFootHeightInTableView();
        m_totalScrollDistance = m_totalViewSize - VisibleLength;
    }

    private void InitView()
    {
        Hang(Scroll.Content, 0, IsVertical ? new Vector2(0, m_totalViewSize) : new Vector2(m_totalViewSize, Object.Height));
        m_contentOffset = Vector2.Zero;
        foreach (var section in Sections)
        {
            OnSectionCreateAtIndex(section);
            if (RowCount(section) > 0)
            {
                OnHeadViewCreateAtIndex(section)?.OnDraw(section, m_data.GetHeaderData(section));
            }

            CalCellIndex(section);
        }
    }

    private void OnTableScrolling(Vector2 offset)
    {
        // Rounded, so that a row that ends exactly on the edge of the view stays there after the way through a fraction.
        m_contentOffset = Vector2.Round(new Vector2(offset.X, 1 - offset.Y) * m_totalScrollDistance * 100) / 100;
        foreach (var section in Sections)
        {
            CalCellIndex(section);
            UpdateCells(section, drawsAll: false);
        }
    }

    private void CalCellIndex(int section)
    {
        var rows = RowCount(section);
        if (rows <= 0)
        {
            m_startIndex[section] = m_endIndex[section] = -1;
            return;
        }

        var offset = Along(m_contentOffset);
        var viewEnd = offset + VisibleLength;
        var sectionObject = m_sectionObjects[section];
        var sectionStart = Math.Abs(Along(sectionObject.LocalPosition));
        var sectionEnd = sectionStart + Along(sectionObject.SizeDelta);
        var rowsStart = sectionStart + RowOffset(section, 0);
        if (sectionEnd < offset || rowsStart > Math.Min(m_totalViewSize, viewEnd))
        {
            m_startIndex[section] = m_endIndex[section] = 0;
            return;
        }

        m_startIndex[section] = FirstRowReaching(offset) ?? m_startIndex[section];
        // A view that ends in the section's foot shows every row up to the last, whatever range it showed before.
        m_endIndex[section] = sectionEnd == offset ? 0 : FirstRowReaching(viewEnd) ?? rows - 1;

        int? FirstRowReaching(float distance)
        {
            var end = rowsStart;
            for (var row = 0; row < rows; row++)
            {
                if ((end += m_cellSize[section, row]) >= distance)
                {
                    return row;
                }
            }

            return null;
        }
    }
}
