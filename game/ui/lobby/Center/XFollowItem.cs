namespace Tindaro.Game;

/// <summary>A followed player; the button unfollows them in the lobby and invites them in the invitation list.</summary>
public sealed class XFollowItem : UserListItem
{
    /// <summary>The screen that the row lives in; none means the lobby.</summary>
    public XView? View;

    protected override IList<UserInfo> Users => XGame.UserModel.FollowList;

    protected override void RequestPage(int page) => XGame.SendCommand<XFollowListMsgCommand>(page);

    protected override void OnButton(string userId)
    {
        var game = XGame.GameModel;
        switch (View ??= XGame.UIManager.GetView(ViewNames.StartView))
        {
            case XInviteListView:
                XGame.SendCommand<XInviteFollowMsgCommand>(
                    game.Mode, game.Mode == EGameMode.GmRealtime ? game.RoomId : game.GameId, userId);
                break;
            case XStartView:
                XGame.SendCommand<XUnFollowMsgCommand>(userId);
                break;
        }
    }
}
