namespace Tindaro.Game;

/// <summary>The followed players, to be invited into the current game or room.</summary>
public sealed class XInviteListView : XView
{
    public Button CloseBtn = null!;
    public XScrollView scroll = null!;
    public Button ShareBtn = null!;

    private int type;

    /// <param name="type">The game's <see cref="EGameMode"/>.</param>
    /// <param name="share">What the share button does.</param>
    public static void Push(int type, Callback share) => XGame.UIManager.Push(
        ViewNames.InviteListView, XBundle.Create().SetInt(BundleKeys.Type, type).SetCallback(BundleKeys.ShareUrl, share));

    public override void Init()
    {
        base.Init();
        CloseBtn.OnClickWithSound(XGame.UIManager.Pop);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        type = context.Bundle.GetInt(BundleKeys.Type);
        var share = context.Bundle.GetCalllback(BundleKeys.ShareUrl);
        ShareBtn.Clicked.Clear();
        ShareBtn.OnClickWithSound(() => share?.Invoke());
        ShareBtn.Object.Active = type != (int)EGameMode.GmRealtime;
        XGame.RegisterEvent(GameEvents.UpdateFollow, this);
        XGame.UserModel.FollowList.Clear();

        // A page counter left over from another list would keep this one where the last visit scrolled it.
        XGame.UserModel.CurPage = 0;

        // Neither the last visit's rows nor "nobody here" is known to be true until the answer comes.
        ShowRows(0);
        scroll.NoRecord?.Active = false;
        XGame.SendCommand<XFollowListMsgCommand>(0);
    }

    public override void OnExit(XContext context)
    {
        XGame.RemoveEvent(GameEvents.UpdateFollow, this);
        base.OnExit(context);
    }

    public override void OnEvent(string eventName, XEventParams args) => ShowRows(XGame.UserModel.FollowList.Count);

    private void ShowRows(int count)
    {
        // The sheet is as high as its rows, or as the placeholder that stands in for them.
        scroll.minMaxHeight.X = count == 0 ? scroll.NoRecord!.Height : 0;
        scroll.Init(count, showNext: true);
    }
}
