/*
 * Files the answer under the mode that was asked for: realtime invitations replace the one room
 * list, while another mode replaces its own entry in InviteDict.
 */
namespace Tindaro.Game;

/// <summary>Fetches the invitations of one mode. Body: the <see cref="EGameMode"/>.</summary>
public sealed class XGetInviteListMsgCommand : XSocialSvrMsgCommand<ReqGetInviteList, RespGetInviteList>
{
    protected override void OnRequest(ReqGetInviteList req, XMessage? msg)
    {
        req.GameMode = msg.Value<EGameMode>();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqGetInviteList req, RespGetInviteList resp)
    {
        base.OnResponse(req, resp);
        var user = XGame.UserModel;
        if (req.GameMode == EGameMode.GmRealtime)
        {
            user.InviteRoomList = resp.RoomInfos;
        }
        else
        {
            user.InviteDict[req.GameMode] = resp.Datas;
        }

        // Set for realtime too, and before the event, so that listeners read it together with the
        // invitations.
        user.InvitedIdDictionary[req.GameMode] = resp.InvitedIds;
        XGame.SendEvent(GameEvents.UpdateInvite);
    }
}
