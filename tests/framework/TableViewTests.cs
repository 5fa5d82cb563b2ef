/*
 * Checks which rows a table view builds, reuses and places while it is scrolled, reloaded or
 * restyled. The view is 500 units high and rows are 100, so the expected names follow from simple
 * sums. Tests change the fields of Source and then call a reload or refresh, since the table does
 * not notice the change by itself. Rows and heads name themselves when drawn, and Built reads
 * those names back.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class TableViewTests : IDisposable
{
    private readonly FrameworkStage _stage = new();
    private readonly Source _source = new();
    private readonly ScrollView _scroll = new() { Content = new SceneObject("Content") };
    private readonly XTableView _table;

    public TableViewTests()
    {
        _table = new XTableView
        {
            m_data = _source,
            m_cells = [FrameworkStage.Sample<Row>()],
            m_headViews = [FrameworkStage.Sample<Head>()],
        };
        // Scroll view, mask and table share one object of 500 by 500 at (100, 100), and the
        // content hangs below it.
        _scroll.Content.SetParent(FrameworkStage.At(new Rect(100, 100, 500, 500), new Box(), new Mask(), _scroll, _table));
        _stage.Show(_table.Object);
    }

    /// <summary>
    /// Sorts by section and then row, because reused rows need not stand in that order in the tree.
    /// </summary>
    private string Built => string.Join(" ", _stage.FindAll<Row>().OrderBy(row => row.Place).Select(row => row.Object.Name));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// At offset 100 the view covers 100 to 600. Row a0 ends exactly at its top edge and is still
    /// built, whereas at offset 0 row a5, which starts at the bottom edge, is not. The jump to 1450
    /// needs six objects in all, so the rows that left were used again.
    /// </summary>
    [Theory]
    [InlineData(0, "a0 a1 a2 a3 a4", 5)]
    [InlineData(100, "a0 a1 a2 a3 a4 a5", 6)]
    [InlineData(150, "a1 a2 a3 a4 a5 a6", 6)]
    [InlineData(1450, "a14 a15 a16 a17 a18 a19", 6)]
    public void OnlyTheRowsInViewAreBuiltAndThoseThatLeaveAreReused(float offset, string built, int objects)
    {
        _table.ReloadData();

        ScrollTo(offset);

        Assert.Equal(built, Built);
        Assert.Equal(objects, _table.Object.GetAllInChildren<Row>().Count());
    }

    [Fact]
    public void DraggingThroughSectionsAlwaysShowsTheRightRowUnderAPoint()
    {
        (_source.Rows, _source.Header, _source.Foot) = ([8, 0, 30], 60, 40);
        _table.m_headAsLastIndex = true;
        _table.ReloadData();
        Assert.Equal("a0 a1 a2 a3 a4 c0", Built);
        // Section b has no rows, so its object is switched off and takes up no room, not even for
        // its header and foot.
        Assert.False(_scroll.Content.Children[1].Active);

        while (_scroll.Offset.Y < 3000)
        {
            // Screen y grows upwards, so dragging from 150 to 487 moves the list on by about 337.
            _stage.Drag(new Vector2(300, 150), new Vector2(300, 487), frames: 4);
            _stage.Frames();
            // The point lies 250 below the view's top edge at 600, hence the 250 added to the
            // offset.
            var (y, under) = (_scroll.Offset.Y + 250, _stage.FindAll<Row>().Find(row => row.Object.Contains(new Vector2(300, 350))));
            // Rows of a fill 60 to 860. The foot of a (40) and the header of c (60) follow without
            // a row, and c starts at 960. At y = 587, for example, (587 - 60) / 100 gives a5.
            Assert.Equal(y < 860 ? $"a{(int)(y - 60) / 100}" : y < 960 ? null : $"c{(int)(y - 960) / 100}", under?.Object.Name);
        }

        // The sections hold 38 rows, so this range shows that objects are reused during the drag.
        Assert.InRange(_table.Object.GetAllInChildren<Row>().Count(), 7, 14);
        // With m_headAsLastIndex the head is the last child of its section, which draws it over
        // the rows.
        Assert.Equal("head 2", _scroll.Content.Children[2].Children[^1].Name);
    }

    [Fact]
    public void ARefreshDrawsTheRowsInViewAgainWithTheirOwnObjects()
    {
        _table.ReloadData();
        ScrollTo(150);
        _source.Prefix = "new ";

        // The new prefix shows up only when rows are drawn again, and the unchanged count of 6
        // shows that no objects were added for it.
        _table.RefreshView();

        Assert.Equal("new a1 new a2 new a3 new a4 new a5 new a6", Built);
        Assert.Equal(6, _table.Object.GetAllInChildren<Row>().Count());
    }

    [Fact]
    public void AViewThatEndsInASectionsFootShowsAllOfItsRows()
    {
        (_source.Rows, _source.Foot) = ([4], 300);

        // Four rows end at 400 and the foot reaches 700, so the view's lower edge at 500 falls
        // inside the foot, where no row can mark the end of the range.
        _table.ReloadData();

        Assert.Equal("a0 a1 a2 a3", Built);
    }

    [Fact]
    public void AReloadTakesNewRowsAndHeadersButNoNewSections()
    {
        _source.Header = 60;
        _table.ReloadData();
        ScrollTo(900);
        (_source.Rows, _source.Header) = ([2, 5], 0);

        // The second section is ignored, because the number of sections stays as first loaded. The
        // header's 60 units must go as well, or a0 would end at 540 instead of at the top edge,
        // 600.
        _table.ReloadData();
        _stage.Frames();

        Assert.Equal("a0 a1", Built);
        Assert.Empty(_stage.FindAll<Head>());
        Assert.Equal(600, _stage.Find("a0").ScreenRect.YMax);
    }

    /// <summary>
    /// The place is kept as a fraction of the scrolling range. With 20 rows, 750 is half of 2000 -
    /// 500, and with 35 rows half of 3500 - 500 is 1500. A list that fits the view, before or after
    /// the reload, starts at the top.
    /// </summary>
    [Theory]
    [InlineData(20, 750, 35, "a7 a8 a9 a10 a11 a12", 1500)]
    [InlineData(5, 0, 5, "a0 a1 a2 a3 a4", 0)]
    [InlineData(20, 750, 3, "a0 a1 a2", 0)]
    [InlineData(2, 0, 35, "a0 a1 a2 a3 a4", 0)]
    public void ReloadingTheViewKeepsItsPlaceOrElseTheTop(int rows, float offset, int newRows, string built, float newOffset)
    {
        _source.Rows = [rows];
        _table.ReloadData();
        ScrollTo(offset);
        _source.Rows = [newRows];

        _table.ReloadView();

        // Read before the next frame, so the rows are still those for the old offset of 750, while
        // the scroll view already has the new one.
        Assert.Equal((built, newOffset), (Built, _scroll.Offset.Y));
        _stage.Frames();
        Assert.Contains(_stage.FindAll<Row>(), row => row.Object.Contains(new Vector2(300, 590)));
    }

    [Fact]
    public void ASidewaysTableGetsAWidthAndKeepsItsRowsOverAReload()
    {
        (_scroll.ScrollsHorizontally, _scroll.ScrollsVertically, _table.Object.Width) = (true, false, 0);
        _table.ReloadData();
        ScrollTo(420);

        _table.ReloadView();
        _stage.Frames();

        Assert.Equal("a4 a5 a6 a7 a8 a9 a10 a11", Built);
        // Row a5 starts at 500 in the content, so at offset 420 it stands at 100 + 500 - 420 =
        // 180.
        Assert.Equal(new Vector2(180, 100), Vector2.Round(_stage.Find("a5").ScreenRect.Min));
    }

    [Fact]
    public void APullHeaderMakesAShortListPullableAndHearsOfTheTop()
    {
        (_source.Rows, _table.m_refreshHeader) = ([1], new Pull(_stage));
        _table.ReloadData();

        // One row of 100 leaves nothing to scroll in a view of 500, so the list can move away from
        // the top and return only because the header makes it pullable.
        ScrollTo(5);
        ScrollTo(0);

        Assert.Equal("reset, at the top", _stage.TakeNotes());
    }

    [Fact]
    public void AStyleWithoutATemplateLeavesItsRowsOut()
    {
        (_table.m_cells, _table.m_headViews, _source.Header) = ([], [null], 60);

        _table.ReloadData();

        // The section object is still made but stays empty, and the missing templates are logged
        // instead of thrown.
        Assert.Empty(Assert.Single(_scroll.Content.Children).Children);
        Assert.NotEmpty(_stage.Logged(LogChannel.Assertion));
    }

    /// <summary>
    /// Style 1 is a null entry and style 3 lies past the end of the three templates; both have to
    /// clear the old header.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AHeaderStyleWithoutATemplateForgetsTheHeaderSoThatTheNextStyleGetsItsOwn(int styleWithout)
    {
        (_table.m_headViews, _source.Header) = ([FrameworkStage.Sample<Head>(), null, FrameworkStage.Sample<OtherHead>()], 60);
        _table.ReloadData();

        _source.HeadStyle = styleWithout;
        _table.ReloadData();
        Assert.Empty(_stage.FindAll<XTableHead>());

        _source.HeadStyle = 2;
        _table.ReloadData();
        // Assert.Single also fails if the first style's head is still there.
        Assert.Equal("other head 0", Assert.Single(_stage.FindAll<XTableHead>()).Object.Name);
    }

    private void ScrollTo(float offset)
    {
        // Sets both axes to the same value, so one helper serves upright and sideways tables. The
        // frame lets the table react.
        _scroll.Offset = new Vector2(offset);
        _stage.Frames();
    }

    private sealed class Source : XTableData
    {
        public int[] Rows = [20];
        public float Header;
        public int HeadStyle;
        public float Foot;
        public string Prefix = "";

        public override int GetSectionCountInTableView() => Rows.Length;

        public override int GetCellCountInSection(int section) => Rows[section];

        /// <summary>
        /// Section 2, row 5 gives c5, the name that Row then takes.
        /// </summary>
        public override object GetCellData(int secton, int row) => $"{Prefix}{(char)('a' + secton)}{row}";

        public override float GetHeightForCellInSection(int section, int row) => 100;

        public override int GetCellStyleInSection(int section) => 0;

        public override int GetHeaderStyleInSectoin(int section) => HeadStyle;

        public override float GetHeightForHeaderInSection(int section) => Header;

        public override float GetFootHeightForSection(int section) => Foot;
    }

    private sealed class Row : XTableCell
    {
        public (int, int) Place { get; private set; }

        /// <summary>
        /// The data must be a string, as Source supplies it, or the cast throws.
        /// </summary>
        public override void OnDraw(int section, int row, object? cellData) =>
            (Place, Object.Name) = ((section, row), (string)cellData!);
    }

    private sealed class Head : XTableHead
    {
        public override void OnDraw(int section, object? cellData) => Object.Name = $"head {section}";
    }

    private sealed class OtherHead : XTableHead
    {
        public override void OnDraw(int section, object? cellData) => Object.Name = $"other head {section}";
    }

    private sealed class Pull(FrameworkStage stage) : XTableRefresh
    {
        public override void OnTableScrolling() => stage.Note("at the top");

        public override void ResetRefreshState() => stage.Note("reset");

        /// <summary>
        /// Starting and finishing a refresh throw instead of leaving a note, so an unexpected call
        /// does not pass quietly.
        /// </summary>
        public override void OnStartRefreshing() => throw new NotSupportedException();

        public override void OnFinfinshRefreshing() => throw new NotSupportedException();
    }
}
