namespace Tindaro.Game;

/// <summary>Invites a player to the current game or room. Body: the mode, a value that is not read, the player's id.</summary>
public sealed class XInviteFollowMsgCommand : XSocialSvrMsgCommand<ReqInviteFollow, RespInviteFollow>
{
    protected override void OnRequest(ReqInviteFollow req, XMessage? msg)
    {
        req.Mode = msg.Value<EGameMode>();
        req.UserId = msg.Text(2);
        if (req.Mode == EGameMode.GmRealtime)
        {
            req.RoomId = XGame.GameModel.RoomId;
        }
        else
        {
            req.GameId = XGame.GameModel.GameId ?? "";
        }

        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqInviteFollow req, RespInviteFollow resp)
    {
        base.OnResponse(req, resp);
        XHintView.Push("invite_success", 1);
    }
}
