namespace Tindaro.Game;

/// <summary>Asks for other words to choose from. Body: the game's id.</summary>
public sealed class XRefreshWordsMsgCommand : XGameSvrMsgCommand<ReqRefreshWords, RespRefreshWords>
{
    protected override void OnRequest(ReqRefreshWords req, XMessage? msg)
    {
        req.GameId = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqRefreshWords req, RespRefreshWords resp)
    {
        base.OnResponse(req, resp);
        XGame.GameModel.Words = resp.Words;
        XGame.SendEvent(GameEvents.RefreshWord);
    }
}
