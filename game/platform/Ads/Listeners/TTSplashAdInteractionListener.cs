namespace Tindaro.Game;

/// <summary>Hears the events of the shown splash, and has it taken away when it closes.</summary>
public sealed class TTSplashAdInteractionListener(IAdActivity? activity, ISplashAdManager? manager)
{
    public void OnAdWillShow(int type) => XLog.Debug("-------OnAdWillShow: {0}", type);

    public void OnAdDidShow(int type) => XLog.Debug("-------AdDidShow: {0}", type);

    public void OnAdClicked(int type) => XLog.Debug("开屏广告点击 OnAdClicked---{0} ------", type);

    public void OnAdClose(int type)
    {
        XLog.Debug("开屏广告关闭 OnAdClose-----{0}----", type);
        if (activity is not null)
        {
            manager?.DestroyView(activity);
        }
    }
}
