namespace Tindaro.Game;

/// <summary>A list of any length that has only the rows of one screen, and refills them as it scrolls.</summary>
public sealed class XScrollView : Component
{
    private const float SecondsBetweenPages = 1;

    public ScrollView scroll = null!;
    public LayoutType m_type;
    public SceneObject example = null!;

    /// <summary>Whether the greatest height is derived from the screen's.</summary>
    public bool calculateHeight = true;

    /// <summary>The limits of the list's own height; left at zero, it keeps the height that its layout gave it.</summary>
    public Vector2 minMaxHeight;

    public float VerticalLeft;
    public float VerticalTop;
    public float VerticalBottom;
    public float VerticalSpace;
    public float yOffset;
    public float GridLeft;
    public float GridTop;
    public float GridBottom;
    public Vector2 GridSpace;
    public int FixedColumnCount = 1;
    public int HeightDiffValue = 50;
    public SceneObject? NoRecord;

    private readonly List<IUpdateUi> interfaceList = [];
    private readonly List<SceneObject> childList = [];
    private int m_count;
    private int lastIndex = -1;
    private bool isInit;
    private bool isShowNext;
    private double lastTimer;

    public SceneObject content => scroll.Content;

    private bool IsGrid => m_type == LayoutType.Grid;

    private int Columns => IsGrid ? FixedColumnCount : 1;

    private float Top => IsGrid ? GridTop : VerticalTop;

    private float RowPitch => example.Height + (IsGrid ? GridSpace.Y : VerticalSpace);

    /// <param name="showNext">Whether reaching the end asks for a next page.</param>
    public void Init(int count, bool showNext = false)
    {
        var countChanged = count != m_count;
        NoRecord?.Active = count == 0;
        (isShowNext, lastTimer, m_count) = (showNext, Clock.Time, count);
        if (!isInit)
        {
            return;
        }

        var height = Top + (count + Columns - 1) / Columns * RowPitch + (IsGrid ? GridBottom : VerticalBottom - VerticalSpace);
        Object.Height = Math.Min(Math.Max(height, minMaxHeight.X), minMaxHeight.Y);
        if (Object.Get<LayoutItem>() is { Height: not null } place)
        {
            place.Height = Object.Height;
        }

        content.Height = height + (IsGrid ? 0 : yOffset);
        var keepsPosition = showNext && XGame.UserModel.CurPage != 0;
        if (!keepsPosition)
        {
            lastIndex = -1;
            scroll.VerticalPosition = 1;
        }

        // A page that brought nothing refills nothing, or a last row that asks for the next page would ask for ever.
        OnValueChanged(scroll.NormalizedPosition, isForce: countChanged || !keepsPosition);
    }

    protected override void OnCreate() => scroll.Scrolled.Add(position => OnValueChanged(position, isForce: false));

    protected override void OnFirstFrame()
    {
        if (calculateHeight)
        {
            var scale = Object.GetInParents<Canvas>()?.ScaleFactor ?? 1;
            minMaxHeight.Y = Screen.Height / 2 / scale - HeightDiffValue - Screen.SafeArea.Y;
        }
        else if (minMaxHeight == Vector2.Zero)
        {
            Layout.Update();
            minMaxHeight = new Vector2(Object.Height);
        }

        var poolSize = ((int)MathF.Ceiling(minMaxHeight.Y / example.Height) + 1) * Columns;
        for (var i = 0; i < poolSize; i++)
        {
            var row = example.Copy(content);
            row.Active = false;
            childList.Add(row);
            interfaceList.Add(row.Require<IUpdateUi>());
        }

        isInit = true;
        Init(m_count);
    }

    private void OnValueChanged(Vector2 position, bool isForce)
    {
        if (position.Y <= 0 && isShowNext && Clock.Time - lastTimer > SecondsBetweenPages)
        {
            lastTimer = Clock.Time;
            XLog.Debug("加载下一页");
            XGame.SendDelayEvent(GameEvents.ShowNextPage);
        }

        // The first row is found from the offset in pixels for both layouts: a share of the scroll range, spread evenly
        // over the rows, drifts from where the rows really are and leaves a gap above or below them in a long list.
        var scrolled = Math.Min(scroll.Offset.Y, scroll.Range.Y);
        var first = childList.Count < m_count ? (int)MathF.Ceiling((scrolled - Top) / RowPitch) - 1 : 0;
        if (first == lastIndex && !isForce)
        {
            return;
        }

        lastIndex = first;
        for (var i = 0; i < childList.Count; i++)
        {
            var item = first * Columns + i;
            childList[i].Active = item >= 0 && item < m_count;
            if (childList[i].Active)
            {
                interfaceList[i].UpdateUi(item);
                var left = IsGrid ? GridLeft + (GridSpace.X + example.Width) * (item % Columns) : content.LocalPosition.X + VerticalLeft;
                childList[i].AnchoredPosition = new Vector2(left, -Top - RowPitch * (item / Columns));
            }
        }
    }
}
