namespace Tindaro.Game;

/// <summary>The menu over a tapped player: follow, unfollow and report. Game time stands still while it is open.</summary>
public sealed class XIconSocialView : XView
{
    private const float EdgeRoom = 24;

    public SceneObject menu = null!;
    public Button followBtn = null!;
    public Button unfollowBtn = null!;
    public Button reportBtn = null!;
    public Button bgBtn = null!;

    private UserInfo? _userInfo;
    private SceneObject? _iconRectTransform;

    /// <param name="anchor">What the menu hangs from.</param>
    public static void Push(UserInfo? user, SceneObject anchor) => XGame.UIManager.Push(
        ViewNames.IconSocialView, XBundle.Create().SetValue(BundleKeys.UserInfo, user).SetValue(BundleKeys.RectTransform, anchor));

    public override void Init()
    {
        base.Init();
        OnPress(followBtn, user => XGame.SendCommand<XAddFollowMsgCommand>(user));
        OnPress(unfollowBtn, user => XGame.SendCommand<XUnFollowMsgCommand>(user.UserId));
        OnPress(reportBtn, user => XReportView.Push(user.UserId));
        bgBtn.OnClickWithSound(XGame.UIManager.Pop);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        _userInfo = context.Bundle.GetValue<UserInfo>(BundleKeys.UserInfo);
        _iconRectTransform = context.Bundle.GetValue<SceneObject>(BundleKeys.RectTransform);
        if (_userInfo is null)
        {
            XLog.Error("UserInfo为空！");
        }
        else
        {
            XLog.Debug("UserId:" + _userInfo.UserId);
        }

        XGame.RegisterEvent(GameEvents.UpdateFollow, this);
        ShowFollowButtons();
        PlaceMenu(_iconRectTransform?.ScreenRect.Center ?? Screen.Size / 2);
        Clock.TimeScale = 0;
    }

    public override void OnExit(XContext context)
    {
        XGame.RemoveEvent(GameEvents.UpdateFollow, this);
        base.OnExit(context);
    }

    public override void OnEvent(string eventName, XEventParams args) => ShowFollowButtons();

    // Here rather than on exit, so that time also runs again when the menu goes with its canvas.
    protected override void OnDisable() => Clock.TimeScale = 1;

    private void OnPress(Button button, Action<UserInfo> act) => button.Clicked.Add(() =>
    {
        if (_userInfo is not null)
        {
            XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
            act(_userInfo);
        }
    });

    private void ShowFollowButtons()
    {
        var isFollowed = XGame.UserModel.FollowList.Any(user => user.UserId == _userInfo?.UserId);
        followBtn.Object.Active = !isFollowed;
        unfollowBtn.Object.Active = isFollowed;
    }

    /// <summary>Hangs the menu from the point towards the middle, and pushes it in where it would leave the screen.</summary>
    private void PlaceMenu(Vector2 point)
    {
        menu.Pivot = point.X < Screen.Width / 2f ? Anchor.TopLeft : Anchor.TopRight;
        var (room, size) = (Screen.SafeArea.Grow(-EdgeRoom), menu.ScreenRect.Size);
        menu.Position = Vector2.Clamp(point, room.Min + size * menu.Pivot, room.Max - size * (Vector2.One - menu.Pivot));
    }
}
