/*
 * Logs in with a guest id kept in Preferences, makes the answered user the current one and opens
 * the lobby.
 */
namespace Tindaro.Game;

/// <summary>Logs in under this installation's guest id and shows the lobby.</summary>
public sealed class XLoginByGuestMsgCommand : XLoginSvrMsgCommand<ReqLoginByGuest, RespLoginByGuest>
{
    protected override void OnRequest(ReqLoginByGuest req, XMessage? msg)
    {
        // Empty text means no id yet; one is made and saved before the request, so that later
        // logins send the same id.
        if (Preferences.GetString(PreferenceKeys.GuestId).Length == 0)
        {
            Preferences.SetString(PreferenceKeys.GuestId, XUtil.GetRandomID());
            Preferences.Save();
        }

        req.GuestId = Preferences.GetString(PreferenceKeys.GuestId);
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqLoginByGuest req, RespLoginByGuest resp)
    {
        // Checked before the base handling, so that an answer without a user takes only the error
        // path.
        if (resp.User is null)
        {
            OnError(NetErrorCode.BadAnswer, NetErrorCode.BadAnswerText);
            return;
        }

        base.OnResponse(req, resp);
        XGame.UserModel.User = resp.User;
        ScreenFlow.ShowLobby();
    }
}
