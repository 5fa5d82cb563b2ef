namespace Tindaro.Game;

/// <summary>A blocked player; the button takes them off the blacklist.</summary>
public sealed class XBlockItem : UserListItem
{
    protected override IList<UserInfo> Users => XGame.UserModel.BlockList;

    protected override void RequestPage(int page) => XGame.SendCommand<XBlackListMsgCommand>(page);

    protected override void OnButton(string userId) => XGame.SendCommand<XUnBlockMsgCommand>(userId);
}
