/*
 * Keeps one list per mode and shows the one whose index equals Mode. ShowTab sets Mode, asks the
 * server for that mode's invitations and meanwhile draws what UserModel already holds;
 * UpdateInvite, heard between OnEnter and OnExit, draws the list again.
 */
namespace Tindaro.Game;

/// <summary>The received invitations, with a tab for each mode that has them.</summary>
public sealed class XInvitedView : XView
{
    public EGameMode Mode = EGameMode.GmNormal;
    public Button CloseBtn = null!;
    public SceneObject Selectd = null!;

    /// <summary>Indexed by mode, like <see cref="TabBtns"/>.</summary>
    public XScrollView[] ScrollViews = new XScrollView[3];

    public Button[] TabBtns = new Button[3];
    public Button ignoreBtn = null!;

    /// <summary>
    /// Room invitations have a list of their own, while the other modes share a dictionary, where a
    /// mode without an entry counts as 0.
    /// </summary>
    private int Count => Mode == EGameMode.GmRealtime
        ? XGame.UserModel.InviteRoomList.Count
        : XGame.UserModel.InviteDict.GetValueOrDefault(Mode)?.Count ?? 0;

    public override void Init()
    {
        base.Init();
        CloseBtn.OnClickWithSound(XGame.UIManager.Pop);
        ignoreBtn.OnClickWithSound(IgnoreAll);
        TabBtns.OnClickWithSound(index => ShowTab((EGameMode)index));
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        XGame.RegisterEvent(GameEvents.UpdateInvite, this);
        ShowTab(Mode);
    }

    public override void OnExit(XContext context)
    {
        XGame.RemoveEvent(GameEvents.UpdateInvite, this);
        base.OnExit(context);
    }

    public override void OnEvent(string eventName, XEventParams args) => UpdateUI();

    public void UpdateUI()
    {
        foreach (var (index, list) in ScrollViews.Index())
        {
            list.Object.Active = index == (int)Mode;
        }

        ScrollViews[(int)Mode].Init(Count);
    }

    private void ShowTab(EGameMode mode)
    {
        // Set first, because UpdateUI picks both the list and the count by Mode.
        Mode = mode;
        TabBar.Select(TabBtns[(int)mode], Selectd);
        Selectd.Colored(Theme.Of(mode));
        XGame.SendCommand<XGetInviteListMsgCommand>(mode);
        UpdateUI();
    }

    private void IgnoreAll()
    {
        var user = XGame.UserModel;
        if (user.InvitedIdDictionary.GetValueOrDefault(Mode) is { Count: > 0 } ids)
        {
            // The command gets a copy of the ids, as the Clear below would otherwise empty the
            // very list it was handed.
            XGame.SendCommand<XDeleteInviteCommand>(ids.ToList());
            ids.Clear();
        }

        if (Mode == EGameMode.GmRealtime)
        {
            user.InviteRoomList.Clear();
        }
        else
        {
            user.InviteDict.GetValueOrDefault(Mode)?.Clear();
        }

        UpdateUI();
    }
}
