/*
 * Picks one reaction per error code: a dialog whose buttons lead to the login, the lobby or a
 * rematch, or, for SysAppUpdate, a version check instead of a dialog. Handle first pops the mask
 * if the caller asks for it. Codes without a case of their own end in the generic dialog, which
 * shows the code and the message.
 */
namespace Tindaro.Game;

/// <summary>The error policy: turns a failed request into a dialog, and decides where its buttons lead.</summary>
public static class NetErrorHandle
{
    public static void Handle(int code, string msg, bool needPopMask)
    {
        XLog.Debug($"网络错误 {code} {msg}");
        if (needPopMask)
        {
            XNetMaskView.Pop();
        }

        switch (code)
        {
            case NetErrorCode.ServerUnreachable:
                NetDialogs.ShowTip("unable_access_server", NetDialogs.Close, needImage: false);
                break;
            case (int)ErrCode.UnauthorizedErr:
                NetDialogs.ShowCodeTip(code, ScreenFlow.ShowLogin);
                break;
            case (int)ErrCode.SysAppUpdate:
                XLog.Error($"Error {code} {msg}");
                // Set before the command is sent, so that the flag is already up when the version
                // check runs.
                XGame.UserModel.ForceUpdate = true;
                XGameBase.SendCommand<XCheckVersionMsgCommand>();
                break;
            case (int)ErrCode.SysMaintain or (int)ErrCode.Block:
                // There is no playing on, so the dialog stays.
                NetDialogs.ShowCodeTip(code, null, needImage: false);
                break;
            case (int)GameErrCode.GameNotOwn:
                XPopUpView.Push(
                    NetDialogs.TipTitle, NetDialogs.KeyOf(code), ScreenFlow.ShowLobby, Rematch,
                    "back_lobby", "rematch", needImage: false);
                break;
            case (int)GameErrCode.DelayTimeInvalid or (int)GameErrCode.GoldNotEnough:
            case (int)GameErrCode.RoomDontFind or (int)GameErrCode.RoomUserFull or (int)GameErrCode.RoomServerFull:
                NetDialogs.ShowCodeTip(code, NetDialogs.Close);
                break;
            default:
                NetDialogs.ShowGeneric(code, msg, NetDialogs.Close);
                break;
        }
    }

    private static void Rematch()
    {
        XGameBase.UIManager.PopAll();
        // JoinChain is tried only for a logged-in user; if it returns false, or nobody is logged
        // in, the lobby is shown after the PopAll above.
        if (!XGame.UserModel.IsLoggedIn || !ScreenFlow.JoinChain())
        {
            ScreenFlow.ShowLobby();
        }
    }
}
