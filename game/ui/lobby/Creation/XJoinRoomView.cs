/*
 * Turns the typed room number and password into a join request, or shows a hint when the number
 * can't be read.
 */
using System.Globalization;

namespace Tindaro.Game;

/// <summary>The form that joins a private live room by its number and password.</summary>
public sealed class XJoinRoomView : XView
{
    public TextField RoomInput = null!;
    public TextField PassWordInput = null!;
    public Button EnterBtn = null!;
    public Button CancelBtn = null!;

    public override void Init()
    {
        base.Init();
        EnterBtn.OnClickWithSound(Join);
        CancelBtn.OnClickWithSound(XGame.UIManager.Pop);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        RoomInput.Focus();
    }

    private void Join()
    {
        // Blank text, letters and numbers above 2147483647 fail here, so no request goes out. The
        // password is passed on as typed, even if empty.
        if (int.TryParse(RoomInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var roomId))
        {
            XGame.SendCommand<XDispatchRoomMsgCommand>(roomId, XDispatchRoomMsgCommand.PlayRealtimeType.JoinRoom, PassWordInput.Text);
        }
        else
        {
            XHintView.Push("realtime_hint13", 1);
        }
    }
}
