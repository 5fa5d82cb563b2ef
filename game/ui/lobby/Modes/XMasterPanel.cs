/*
 * Shows the free drawings under four tabs, on top of the paging and event handling of RecordPanel.
 * Opening the panel and pressing a tab both lead to ChangeRecordType, which draws the records
 * already held and requests the first page. The answer comes back through OnListArrived, which
 * draws the list again.
 */
namespace Tindaro.Game;

/// <summary>The lobby panel of the free drawings: a gallery by kind, and the way to make one.</summary>
public sealed class XMasterPanel : RecordPanel
{
    private const int FullCompleteList = 20;

    public SceneObject tableHint = null!;
    public Label titleText = null!;
    public Button createBtn = null!;
    public Button recommendBtn = null!;
    public Button dailyHotBtn = null!;
    public Button weeklyHotBtn = null!;
    public Button completedBtn = null!;
    public XScrollView ScrollView = null!;

    /// <summary>
    /// Set here so that the first OnEnable already has a tab to request.
    /// </summary>
    public XMasterPanel() => m_type = EGameType.Recommend;

    public override void Init()
    {
        base.Init();
        createBtn.OnClickWithSound(() => XGame.UIManager.Push(ViewNames.CreateMasterView));
        titleText.Text = Texts.Get("create_master");
        foreach (var type in (EGameType[])[EGameType.Recommend, EGameType.HotDay, EGameType.HotWeek, EGameType.Complete])
        {
            TabOf(type).OnClickWithSound(() =>
            {
                m_type = type;
                ChangeRecordType();
            });
        }
    }

    public void ChangeRecordType()
    {
        TabBar.Select(TabOf(m_type), selected);
        // Has to precede RequestPage, since the page counter in the user model is shared with the
        // other lists.
        ResetPaging();
        XGame.UserModel.CurCheckRecordType = m_type;
        RequestPage();
        ScrollView.Init(CountIn(XGame.UserModel.MasterRecordDict));
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // What pressing the tab does, but without the click: the mode tab that opened the panel has sounded already.
        ChangeRecordType();
    }

    protected override void OnListArrived(EGameType type)
    {
        // The count is that of the shown tab, whatever type the event names, so a late answer for
        // another tab only redraws the current one.
        var (count, isComplete) = (CountIn(XGame.UserModel.MasterRecordDict), m_type == EGameType.Complete);
        ScrollView.Init(count, showNext: !isComplete);
        tableHint.Active = isComplete && count == FullCompleteList;
    }

    private Button TabOf(EGameType type) => type switch
    {
        EGameType.HotDay => dailyHotBtn,
        EGameType.HotWeek => weeklyHotBtn,
        EGameType.Complete => completedBtn,
        _ => recommendBtn,
    };
}
