namespace Tindaro.Game;

/// <summary>Asks whether there is a newer version, and shows the update screen if so.</summary>
public sealed class XCheckVersionMsgCommand : XGameSvrMsgCommand<ReqCheckVersion, RespCheckVersion>
{
    public override void OnError(int code, string msg)
    {
        // The policy answers this code by sending this very command, which would never end.
        if (code == (int)ErrCode.SysAppUpdate)
        {
            PopMask();
            NetDialogs.ShowGeneric(code, msg, NetDialogs.Close);
        }
        else
        {
            base.OnError(code, msg);
        }
    }

    protected override void OnResponse(ReqCheckVersion req, RespCheckVersion resp)
    {
        base.OnResponse(req, resp);
        if (!resp.NeedUpdate || XGame.UIManager.IsOpen(ViewNames.PopUpView))
        {
            return;
        }

        XLog.Error($"需要更新版本 content:{resp.Content}  url:{resp.Url}");
        var bundle = XBundle.Create()
            .SetBool(BundleKeys.IsForce, XGame.UserModel.ForceUpdate)
            .SetString(BundleKeys.Content, resp.Content)
            .SetString(BundleKeys.Url, resp.Url);
        XGame.UIManager.Push(ViewNames.VersionUpdateView, bundle);
    }
}
