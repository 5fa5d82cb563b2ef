/*
 * Replaces the previous result in the social model with the answered users and then raises
 * SearchComplete, so a listener reads the new list from there.
 */
namespace Tindaro.Game;

/// <summary>Searches for players. Body: the name.</summary>
public sealed class XSearchUserMsgCommand : XSocialSvrMsgCommand<ReqSearchUser, RespSearchUser>
{
    protected override void OnRequest(ReqSearchUser req, XMessage? msg)
    {
        req.Name = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqSearchUser req, RespSearchUser resp)
    {
        base.OnResponse(req, resp);
        XGame.SocialModel.SearchUsers = resp.Users;
        XGame.SendEvent(GameEvents.SearchComplete);
    }
}
