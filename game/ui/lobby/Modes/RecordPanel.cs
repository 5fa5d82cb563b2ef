namespace Tindaro.Game;

/// <summary>A lobby panel with tabs over a paged list of games.</summary>
public abstract class RecordPanel : XUIBehaviour
{
    public SceneObject selected = null!;

    /// <summary>The highest page asked for since the list was last loaded from its start.</summary>
    private int maxDataPage;

    /// <summary>The tab that is shown.</summary>
    protected EGameType m_type;

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.RefreshStartView)
        {
            OnListArrived(args.GetArgv<EGameType>(0));
        }
        else if (!XGame.GameModel.IsOpenPersionCenter)
        {
            RequestNextPage();
        }
    }

    protected abstract void OnListArrived(EGameType type);

    protected override void OnEnable()
    {
        XGame.RegisterEvent(GameEvents.ShowNextPage, this);
        XGame.RegisterEvent(GameEvents.RefreshStartView, this);
    }

    protected override void OnDisable()
    {
        XGame.RemoveEvent(GameEvents.ShowNextPage, this);
        XGame.RemoveEvent(GameEvents.RefreshStartView, this);
    }

    protected void ResetPaging() => XGame.UserModel.CurPage = maxDataPage = 0;

    protected void RequestPage() => XGame.SendCommand<XGamesMsgCommand>(XGame.GameModel.Mode, m_type);

    protected int CountIn(Dictionary<EGameType, IList<GameInfo>> lists) => lists.GetValueOrDefault(m_type)?.Count ?? 0;

    private void RequestNextPage()
    {
        // An empty page makes the command lower the counter again.
        if (XGame.UserModel.CurPage < maxDataPage)
        {
            XLog.Debug("下一页没有数据");
            return;
        }

        maxDataPage = ++XGame.UserModel.CurPage;
        RequestPage();
    }
}
