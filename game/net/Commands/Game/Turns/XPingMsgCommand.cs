namespace Tindaro.Game;

/// <summary>Checks that the game service answers.</summary>
public sealed class XPingMsgCommand : XGameSvrMsgCommand<ReqPing, RespPing>
{
    protected override void OnResponse(ReqPing req, RespPing resp)
    {
        base.OnResponse(req, resp);
        XGame.SendEvent(GameEvents.PingSuccess);
    }
}
