/*
 * Leads the player to a live room, either by a quick-start command or by pushing the view that
 * creates or joins one.
 */
namespace Tindaro.Game;

/// <summary>The lobby panel of the live rooms.</summary>
public sealed class XRealTimePannel : XBehaviour
{
    public Label titleTxt = null!;

    public void QuickStart() => XGame.SendCommand<XDispatchRoomMsgCommand>(0, XDispatchRoomMsgCommand.PlayRealtimeType.QuickStart);

    public void CreateRoom() => XGame.UIManager.Push(ViewNames.CreateRoomView);

    public void JoinRoom() => XGame.UIManager.Push(ViewNames.JoinRoomView);

    protected override void OnFirstFrame() => titleTxt.Text = Texts.Get("realtime_name");
}
