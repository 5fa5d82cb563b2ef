namespace Tindaro.Game;

/// <summary>A screen that shows a game's drawings under its bullet comments.</summary>
public abstract class WatchView : XView
{
    public Button backBtn = null!;
    public Button skipBtn = null!;
    public XBarrageContent m_barrageObj = null!;

    /// <summary>The turns of the current game, in order.</summary>
    public static IList<RecordItem> Turns => XGame.GameModel.Record?.Datas ?? [];

    public override void Init()
    {
        base.Init();
        Wire(backBtn, OnBackClick);
        Wire(skipBtn, OnSkipClick);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        m_barrageObj.Object.Active = true;
        m_barrageObj.RefreshIsOnImg();
        XGame.SendCommand<XGetBarrageMsgCommand>();
        XGame.SendCommand<XGameMetaMsgCommand>();
    }

    public override void OnExit(XContext context)
    {
        base.OnExit(context);
        XRedraw.Instance.Clear();
        m_barrageObj.HideBarrage();
        m_barrageObj.Object.Active = false;
    }

    /// <summary>Finds out which of the turns' authors the player follows.</summary>
    protected static void CheckFollows(IEnumerable<RecordItem> turns)
    {
        if (turns.Select(turn => turn.AuthorId()).ToList() is { Count: > 0 } authors)
        {
            XGame.SendCommand<XCheckFollowMsgCommand>(authors);
        }
    }

    protected virtual void OnBackClick() => ScreenFlow.ShowLobby();

    /// <summary>Makes the button run the action, after the click sound unless the screen's buttons act without it.</summary>
    protected virtual void Wire(Button button, Action action) => button.OnClickWithSound(action);

    protected abstract void OnSkipClick();
}
