namespace Tindaro.Game;

/// <summary>The room has refused something: the live room's error policy.</summary>
public sealed class XSCErrorMsgCommand : S2CMsgCommand<Common>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScError;

    protected override void OnResponse(Common resp)
    {
        XLog.Error("{0}  {1}", resp.ErrCode, resp.ErrMsg);
        XNetMaskView.ForcePop();
        switch ((GameErrCode)resp.ErrCode)
        {
            case GameErrCode.DelayTimeInvalid:
                NetDialogs.ShowCodeTip(resp.ErrCode, NetDialogs.Close);
                break;
            case GameErrCode.GoldNotEnough:
                XHintView.Push(NetDialogs.KeyOf(resp.ErrCode), 2, needMask: false);
                break;
            case GameErrCode.RoomNoWord:
                XHintView.Push("realtime_hint10", 2, needMask: false);
                break;
            case GameErrCode.RoomDontFind or GameErrCode.RoomUserFull or GameErrCode.RoomServerFull or GameErrCode.RoomPwdError:
                NetDialogs.ShowCodeTip(resp.ErrCode, HangUp);
                break;
            default:
                var content = $"网络错误  {resp.ErrCode}  {resp.ErrMsg}";
                XPopUpView.PushWithoutI18n(Texts.Get(NetDialogs.TipTitle), content, NetDialogs.Close, needImage: false);
                break;
        }

        // Whatever the code, a player who was turned away at the door has no use for the connection.
        if (XGame.NetManager.RoomMiddleware is { IsEntering: true })
        {
            XGame.NetManager.CloseRoomClient();
        }
    }

    private static void HangUp()
    {
        // A player who already had a seat must not be left on the screen of a room that they no longer hear.
        if (XGame.NetManager.RoomMiddleware is { IsEntering: false })
        {
            ScreenFlow.ShowLobby();
            return;
        }

        XGame.NetManager.CloseRoomClient();
        NetDialogs.Close();
    }
}
