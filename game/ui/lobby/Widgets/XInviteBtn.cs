namespace Tindaro.Game;

/// <summary>Opens the received invitations; its first child is a badge with their number.</summary>
public sealed class XInviteBtn : XBehaviour
{
    public Label InviteNumberText = null!;

    public override void OnEvent(string eventName, XEventParams args) => ShowTotal();

    protected override void OnFirstFrame()
    {
        XGame.SendCommand<XGetInviteListMsgCommand>(EGameMode.GmNormal);
        XGame.SendCommand<XGetInviteListMsgCommand>(EGameMode.GmStory);
        XGame.SendCommand<XGetInviteListMsgCommand>(EGameMode.GmRealtime);
        Object.Require<Button>().OnClickWithSound(() => XGame.UIManager.Push(ViewNames.InvitedView));
    }

    protected override void OnEnable()
    {
        XGame.RegisterEvent(GameEvents.UpdateInvite, this);

        // An accepted invitation is deleted after its game has replaced the lobby.
        ShowTotal();
    }

    protected override void OnDisable() => XGame.RemoveEvent(GameEvents.UpdateInvite, this);

    private void ShowTotal()
    {
        var total = XGame.UserModel.InviteDict.Values.Sum(games => games.Count) + XGame.UserModel.InviteRoomList.Count;
        Object.Children[0].Active = total != 0;
        InviteNumberText.Text = $"{total}";
    }
}
