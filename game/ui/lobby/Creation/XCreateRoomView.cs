namespace Tindaro.Game;

/// <summary>The form that opens a private live room, with or without a password.</summary>
public sealed class XCreateRoomView : XView
{
    public Button enterBtn = null!;
    public Button cancelBtn = null!;
    public TextField InputField = null!;

    public override void Init()
    {
        base.Init();
        enterBtn.OnClickWithSound(() =>
            XGame.SendCommand<XDispatchRoomMsgCommand>(0, XDispatchRoomMsgCommand.PlayRealtimeType.CreateRoom, InputField.Text));
        cancelBtn.OnClickWithSound(XGame.UIManager.Pop);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        InputField.Focus();
    }
}
