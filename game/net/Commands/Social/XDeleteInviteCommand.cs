namespace Tindaro.Game;

/// <summary>Deletes invitations that the sender has already taken out of the models. Body: one id or a list of ids.</summary>
public sealed class XDeleteInviteCommand : XSocialSvrMsgCommand<ReqDeleteInvite, RespDeleteInvite>
{
    protected override void OnRequest(ReqDeleteInvite req, XMessage? msg)
    {
        switch (msg?.Body)
        {
            case string id:
                req.Id = id;
                break;
            case IEnumerable<string> ids:
                req.Ids.Add(ids);
                break;
        }

        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqDeleteInvite req, RespDeleteInvite resp)
    {
        base.OnResponse(req, resp);
        XGame.SendEvent(GameEvents.UpdateInvite);
    }
}
