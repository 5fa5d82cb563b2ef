/*
 * Checks a scroll list that reuses its row objects: items in view must have a row in the right
 * place, the number of rows must stay bounded, and reaching the end must ask for a further page.
 * Show builds the list on a stage, and AssertNoGap compares the rows found there with positions
 * computed from the scroll offset. Row remembers the index it was last given, which is how a
 * reused object is matched to its item.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class RecyclingListTests
{
    private static readonly Vector2 s_middle = Screen.Size / 2;

    [Theory]
    [InlineData(1, 3)]
    [InlineData(1, 8)]
    [InlineData(1, 100)]
    [InlineData(3, 100)]
    public void EveryItemInViewHasItsRowAtAnyPosition(int columns, int count)
    {
        using var stage = Show(columns, out var list);
        list.Init(count);
        // A step of 1/256 is exact in binary, so the loop meets both 1 and 0 without rounding
        // drift.
        for (var position = 1f; position >= 0; position -= 1 / 256f)
        {
            list.scroll.VerticalPosition = position;
            stage.Frames();
            AssertNoGap(stage, list, columns, count);
        }

        // The bound ignores the item count: 100 items in one column may have at most 9 children,
        // in three columns at most 25.
        Assert.InRange(list.content.Children.Count, 1, 8 * columns + 1);
    }

    [Fact]
    public void TheEndAsksForOnePageASecondAndAnAppendedPageKeepsThePosition()
    {
        using var stage = Show(1, out var list);
        var asked = new Counter();
        XGame.RegisterEvent(GameEvents.ShowNextPage, asked);
        list.Init(20, showNext: true);
        stage.Seconds(1.1);

        // Two moves to the end with a few frames after them fall within one second, so a single
        // request is expected.
        stage.Wheel(s_middle, -100);
        stage.Send(new WheelEvent(s_middle, -1));
        stage.Frames(3);
        Assert.Equal(1, asked.Count);

        var offset = list.scroll.Offset;
        XGame.UserModel.CurPage = 1;
        list.Init(40, showNext: true);
        stage.Wheel(s_middle, -0.5f);
        // Half a notch moves 100 units. Finding exactly that on top of the old offset shows that
        // the second Init did not send the list back to the top.
        Assert.Equal(offset.Y + 100, list.scroll.Offset.Y, tolerance: 1);
        AssertNoGap(stage, list, 1, 40);
    }

    private static KitStage Show(int columns, out XScrollView list)
    {
        static SceneObject Build() => Ui.Layers().AsCard().With(new Row());
        var stage = new KitStage(() =>
            (columns == 1 ? Ui.List(Build, 200) : Ui.GridList(Build, columns, new Vector2(200))).Fill((48, 360)));
        stage.Frames();
        list = stage.Find<XScrollView>();
        return stage;
    }

    private static void AssertNoGap(Stage stage, XScrollView list, int columns, int count)
    {
        var pitch = 200 + (columns == 1 ? Theme.Gap : Theme.WideGap);
        var (from, to) = (list.scroll.Offset.Y, list.scroll.Offset.Y + list.Object.Height);
        // ToDictionary throws when two rows hold the same item, so duplicates fail here as well.
        var rows = stage.FindAll<Row>().ToDictionary(row => row.Item);
        foreach (var item in Enumerable.Range(0, count).Where(item => item / columns * pitch + 200 > from && item / columns * pitch < to))
        {
            var top = Assert.Contains(item, rows).Object.ScreenRect.YMax;
            Assert.Equal(list.Object.ScreenRect.YMax + from - item / columns * pitch, top, tolerance: 0.1);
        }
    }

    private sealed class Row : Component, IUpdateUi
    {
        public int Item { get; private set; }

        public void UpdateUi(int index) => Item = index;
    }

    private sealed class Counter : IEventHandler
    {
        public int Count { get; private set; }

        public void OnEvent(string eventName, XEventParams args) => Count++;
    }
}
