namespace Tindaro.Game;

/// <summary>The personal centre, and the lists of its collections page.</summary>
public sealed class XPlayerCenterPannel : XUIBehaviour
{
    public const int DressPage = 2;
    public const int WordCardPage = 3;

    public Button interactionBtn = null!;
    public Button collectBtn = null!;
    public Button dressBtn = null!;
    public Button wordCardBtn = null!;
    public XScrollView normalTable = null!;
    public XScrollView storyTable = null!;
    public XScrollView masterTable = null!;
    public SceneObject noRecord = null!;
    public Button m_nomalTabBtn = null!;
    public Button m_storyTabBtn = null!;
    public Button m_masterTabBtn = null!;
    public Graphic m_select1 = null!;
    public Graphic m_select2 = null!;
    public Graphic m_select3 = null!;
    public Label m_nomalTabTxt = null!;
    public Label m_storyTabTxt = null!;
    public Label m_masterTabTxt = null!;

    private EGameMode mode;
    private int m_tabIndex;

    /// <summary>Whether the next tab press loads its list even if that tab is shown already.</summary>
    private bool isCome;

    /// <summary>The highest page asked for since the last tab press.</summary>
    private int maxDataPage;

    private int _reloadedInFrame = -1;

    /// <summary>The four page buttons, in the order of the pages.</summary>
    public IReadOnlyList<Button> PageButtons => [interactionBtn, collectBtn, dressBtn, wordCardBtn];

    private Tab[] Tabs => field ??=
    [
        new(EGameMode.GmNormal, XGame.GameModel.Blue1, m_nomalTabBtn, m_select1, m_nomalTabTxt, normalTable),
        new(EGameMode.GmStory, XGame.GameModel.Blue2, m_storyTabBtn, m_select2, m_storyTabTxt, storyTable),
        new(EGameMode.GmDrawMaster, XGame.GameModel.Blue4, m_masterTabBtn, m_select3, m_masterTabTxt, masterTable),
    ];

    public override void Init()
    {
        base.Init();
        RegisterEvent(GameEvents.GetGameCollectOk);
        RegisterEvent(GameEvents.ShowNextPage);
        Tabs.Select(tab => tab.Button).OnClickWithSound(OnTableClick);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.GetGameCollectOk)
        {
            XLog.Debug("刷新列表{0}", mode);
            FreshList(mode);
        }
        else if (XGame.GameModel.IsOpenPersionCenter && m_nomalTabBtn.IsRunning)
        {
            // Only on the collections page: the end of the follow list raises the same event.
            RequestNextPage();
        }
    }

    /// <summary>Loads the current collections tab from its start.</summary>
    /// <remarks>
    /// Once a frame: the lobby reloads the centre that it opens and may then press the collections' page button, which
    /// reloads them too.
    /// </remarks>
    public void UpdateUI()
    {
        if (_reloadedInFrame == Clock.FrameCount)
        {
            return;
        }

        _reloadedInFrame = Clock.FrameCount;
        isCome = true;
        OnTableClick(m_tabIndex);
    }

    public void OnTableClick(int index)
    {
        if (index == m_tabIndex && !isCome)
        {
            XLog.Debug("重复点击");
            return;
        }

        (isCome, m_tabIndex) = (false, index);
        XGame.UserModel.CurPage = maxDataPage = 0;
        if (Tabs.ElementAtOrDefault(index) is not { } chosen)
        {
            return;
        }

        XGame.GameModel.Mode = mode = chosen.Mode;
        Array.ForEach(Tabs, tab => tab.Show(isChosen: tab == chosen));
        XGame.SendCommand<XCollectGamesMsgCommand>(mode, 0);
    }

    public void FreshList(EGameMode mode)
    {
        var user = XGame.UserModel;
        var (table, games) = mode switch
        {
            EGameMode.GmNormal => (normalTable, user.NormalCollectDict),
            EGameMode.GmStory => (storyTable, user.StoryCollectDict),
            EGameMode.GmDrawMaster => (masterTable, user.MasterCollectList),
            _ => (null, []),
        };
        table?.Init(games.Count, showNext: true);
        noRecord.SetParent(table?.content ?? noRecord.Parent);
        noRecord.Active = games.Count == 0;
    }

    public void OnEditorBtnClick() => XGame.UIManager.Push(ViewNames.ChangeUserInfoView);

    private void RequestNextPage()
    {
        // An empty page makes the command lower the counter again.
        if (XGame.UserModel.CurPage < maxDataPage)
        {
            XLog.Debug("没有下一页数据");
            return;
        }

        maxDataPage = ++XGame.UserModel.CurPage;
        XGame.SendCommand<XCollectGamesMsgCommand>(XGame.GameModel.Mode, maxDataPage);
    }

    private sealed record Tab(EGameMode Mode, Color Color, Button Button, Graphic Mark, Label Caption, XScrollView Table)
    {
        public void Show(bool isChosen)
        {
            Mark.Object.Active = Table.Object.Active = isChosen;
            Caption.Color = isChosen ? Color.Black : Color.White;
            if (isChosen)
            {
                Mark.Color = Color;
            }
            else
            {
                Button.TargetGraphic.Color = XGame.GameModel.Grey;
            }
        }
    }
}
