namespace Tindaro.Game;

/// <summary>Asks for the version of the downloadable resources.</summary>
public sealed class XResVersionMsgCommand : XLoginSvrMsgCommand<ReqResVersion, RespResVersion>
{
    protected override void OnResponse(ReqResVersion req, RespResVersion resp)
    {
        base.OnResponse(req, resp);
        XGame.AssetManager.ResVersion = resp.Code;
    }
}
