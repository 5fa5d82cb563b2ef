namespace Tindaro.Game;

/// <summary>Gives up the current turn. Body: true not to be matched with this game again.</summary>
public sealed class XQuitGameCommand : XGameSvrMsgCommand<ReqQuitGame, RespQuitGame>
{
    protected override void OnRequest(ReqQuitGame req, XMessage? msg)
    {
        req.GameId = XGame.GameModel.GameId ?? "";
        req.CanRejoin = !msg.Value<bool>();
        base.OnRequest(req, msg);
    }
}
