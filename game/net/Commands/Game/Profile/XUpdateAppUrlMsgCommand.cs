namespace Tindaro.Game;

/// <summary>Asks where the newest version can be had.</summary>
public sealed class XUpdateAppUrlMsgCommand : XGameSvrMsgCommand<ReqUpdateAppUrl, RespUpdateAppUrl>;
