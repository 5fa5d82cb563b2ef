/*
 * Serves normal and story mode with one instance, choosing title, table and timestamp by
 * GameModel.Mode at the time of each call. Opening the panel and pressing a tab both end in
 * LoadList, which draws a list already held or requests it. The answer arrives as RefreshStartView
 * and reaches FreshList through OnListArrived. Recommendations are requested again by age, the
 * other lists when the user model has no record of them.
 */
namespace Tindaro.Game;

/// <summary>The lobby panel of the two chain modes: starts a game, and lists the player's games by kind.</summary>
public sealed class XNormalAndStory : RecordPanel
{
    private const int FullRecommendList = 20;

    private static readonly TimeSpan s_recommendLifetime = TimeSpan.FromSeconds(60);
    /// <summary>
    /// When this mode's recommendations were last requested; null before the first request. Each
    /// mode has its own stamp, so refreshing one does not delay the other.
    /// </summary>
    private static readonly AppLocal<DateTime?> normalRecommendRefresh = new();
    private static readonly AppLocal<DateTime?> storyRecommendRefresh = new();

    public Button startBtn = null!;
    public Button completeBtn = null!;
    public Button goingBtn = null!;
    public Button friendBtn = null!;
    public Button recommendBtn = null!;
    public SceneObject noRecord = null!;
    public Label hint = null!;
    public SceneObject normalTitle = null!;
    public SceneObject storyTitle = null!;
    public XScrollView normalTable = null!;
    public XScrollView storyTable = null!;
    public Label m_normalTitleTxt = null!;
    public Label m_storyTitleTxt = null!;
    public Button createBtn = null!;

    private Graphic selectedimg = null!;

    private static bool IsNormal => XGame.GameModel.Mode == EGameMode.GmNormal;

    private static bool IsStory => XGame.GameModel.Mode == EGameMode.GmStory;

    public override void Init()
    {
        base.Init();
        startBtn.Clicked.Add(OnStartBtn);
        createBtn.OnClickWithSound(OnCreateBtn);
        selectedimg = selected.Require<Graphic>();
        foreach (var type in (EGameType[])[EGameType.Comment, EGameType.Processing, EGameType.Complete, EGameType.Recommend])
        {
            TabOf(type).Clicked.Add(() => ChangeType(type));
        }
    }

    public void OnStartBtn()
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        ScreenFlow.JoinChain();
    }

    public void ChangeType(EGameType type)
    {
        ResetPaging();
        TabBar.Select(TabOf(type), selected);
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        // Must be set before LoadList, which picks the list by it.
        m_type = type;
        LoadList();
    }

    public void RefreshRecommendRecord()
    {
        var stamp = IsNormal ? normalRecommendRefresh : storyRecommendRefresh;
        // With a null stamp the comparison is false, so the first call requests. After a request
        // at 10:00:00, a call at 10:00:45 or at exactly 10:01:00 reuses the list, and one at
        // 10:01:01 requests again.
        if (Clock.UtcNow - stamp.Value <= s_recommendLifetime)
        {
            XGame.SendEvent(GameEvents.RefreshStartView, m_type);
            return;
        }

        // Stamped on request, not on arrival, so pressing the tab again while the answer is
        // pending sends no second request.
        stamp.Value = Clock.UtcNow;
        XGame.UserModel.ClearRecommend(XGame.GameModel.Mode);
        RequestPage();
    }

    public void FreshList()
    {
        var user = XGame.UserModel;
        user.CurCheckRecordType = m_type;
        var (table, count) = IsNormal ? (normalTable, CountIn(user.NormalRecordDict)) : (storyTable, CountIn(user.StoryRecordDict));
        var isRecommend = m_type == EGameType.Recommend;
        table.Init(count, showNext: !isRecommend);
        // There is one empty notice and one hint for two tables, so both are moved into the table
        // now in use.
        noRecord.SetParent(table.content);
        noRecord.Active = count == 0;
        hint.Object.SetParent(table.content);
        // Tells the player that the list stops here: it shows from 20 entries on, and only for
        // recommendations, which offer no next page.
        hint.Object.Active = isRecommend && count >= FullRecommendList;
        hint.Text = Texts.Get("dispaly_20new");
    }

    protected override void OnFirstFrame()
    {
        m_normalTitleTxt.Text = Texts.Get("classic_chain");
        m_storyTitleTxt.Text = Texts.Get("story_chain");
    }

    protected override void OnEnable()
    {
        // Registers for the events first, because LoadList may answer from the held list by
        // sending RefreshStartView, which this panel would otherwise miss.
        base.OnEnable();
        // In any other mode the panel loads nothing and keeps the titles and tables as they were.
        if (IsNormal || IsStory)
        {
            normalTitle.Active = normalTable.Object.Active = IsNormal;
            storyTitle.Active = storyTable.Object.Active = IsStory;
            selectedimg.Color = Theme.Of(XGame.GameModel.Mode);
            LoadList();
        }
    }

    protected override void OnListArrived(EGameType type)
    {
        // An answer that comes after the player has changed tabs belongs to a list that is not
        // shown, so it is not drawn.
        if (type == m_type)
        {
            FreshList();
        }
    }

    private static void OnCreateBtn()
    {
        if (IsNormal || IsStory)
        {
            XGame.UIManager.Push(IsNormal ? ViewNames.CustomNormalView : ViewNames.CustomStoryView);
        }
    }

    private Button TabOf(EGameType type) => type switch
    {
        EGameType.Comment => completeBtn,
        EGameType.Processing => goingBtn,
        EGameType.Complete => friendBtn,
        _ => recommendBtn,
    };

    private void LoadList()
    {
        if (m_type == EGameType.Recommend)
        {
            RefreshRecommendRecord();
        }
        else if (XGame.UserModel.HasRecord(m_type))
        {
            FreshList();
        }
        else
        {
            // A list that is fetched anew, as after every game, must be able to page to its end again.
            ResetPaging();
            RequestPage();
        }
    }
}
