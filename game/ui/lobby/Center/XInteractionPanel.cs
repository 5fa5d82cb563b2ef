/*
 * Shows the follow list or the blacklist, whichever pageIndex selects, and remembers which of them
 * has arrived since the panel was enabled. Enabling clears that record and requests page 0 of the
 * current tab. UpdateFollow or UpdateBlock then marks its list as fetched and redraws the shown
 * tab. ShowTab swaps the scroll views and either redraws from UserModel or requests again.
 */
namespace Tindaro.Game;

/// <summary>The page of the personal centre with the follow list and the blacklist.</summary>
public sealed class XInteractionPanel : XBehaviour
{
    /// <summary>
    /// Both values also index Scrolls and NoRecords, so the arrays must hold the follow list first.
    /// </summary>
    private const int Follows = 0;
    private const int Blocked = 1;

    public Button FollowBtn = null!;
    public Button BlockBtn = null!;
    public SceneObject tabMark = null!;
    public XScrollView[] Scrolls = new XScrollView[2];
    public SceneObject[] NoRecords = new SceneObject[2];

    // Between visits a search puts nameless entries in the follow list, and a report outdates the blacklist.
    private readonly HashSet<int> _fetchedThisVisit = [];
    private int pageIndex;

    private int Count => (pageIndex == Follows ? XGame.UserModel.FollowList : XGame.UserModel.BlockList).Count;

    public override void Init()
    {
        base.Init();
        FollowBtn.OnClickWithSound(() => ShowTab(Follows, FollowBtn));
        BlockBtn.OnClickWithSound(() => ShowTab(Blocked, BlockBtn));
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        // The event may concern the hidden tab: UpdateFollow during a look at the blacklist marks
        // Follows, and the blacklist is redrawn.
        _fetchedThisVisit.Add(eventName == GameEvents.UpdateFollow ? Follows : Blocked);
        UpdateUI();
    }

    public void GetNewestInfo()
    {
        // UserModel holds one page counter for both lists, so it restarts with each fresh request.
        XGame.UserModel.CurPage = 0;
        if (pageIndex == Follows)
        {
            XGame.SendCommand<XFollowListMsgCommand>(0);
        }
        else
        {
            XGame.SendCommand<XBlackListMsgCommand>(0);
        }
    }

    public void UpdateUI()
    {
        if (pageIndex == Blocked)
        {
            XLog.Debug("当前黑名单的数量为" + Count);
        }

        Scrolls[pageIndex].Init(Count, showNext: true);
        NoRecords[pageIndex].Active = Count == 0;
    }

    protected override void OnEnable()
    {
        XGame.RegisterEvent(GameEvents.UpdateFollow, this);
        XGame.RegisterEvent(GameEvents.UpdateBlock, this);
        _fetchedThisVisit.Clear();
        GetNewestInfo();
    }

    protected override void OnDisable()
    {
        XGame.RemoveEvent(GameEvents.UpdateFollow, this);
        XGame.RemoveEvent(GameEvents.UpdateBlock, this);
    }

    private void ShowTab(int index, Button tab)
    {
        Scrolls[pageIndex].Object.Active = false;
        pageIndex = index;
        Scrolls[pageIndex].Object.Active = true;
        TabBar.Select(tab, tabMark);
        // An empty list is requested again even if it was fetched during this visit.
        if (Count > 0 && _fetchedThisVisit.Contains(index))
        {
            UpdateUI();
        }
        else
        {
            GetNewestInfo();
        }
    }
}
