namespace Tindaro.Game;

/// <summary>What every button that pays with a video does.</summary>
public static class RewardedVideo
{
    /// <summary>Shows a video behind the network-wait mask and runs the action if it earns its reward.</summary>
    public static void Watch(Action onReward) => Watch(onReward, XNetMaskView.Push, XNetMaskView.Pop);

    /// <summary>The same for a screen that covers itself. When no video is ready, a toast says so.</summary>
    public static void Watch(Action onReward, Action cover, Action uncover)
    {
        if (XGame.ADModel.ShowAds(EAdsSceneType.Video, OnResult))
        {
            cover();
        }
        else
        {
            XGame.PlatformManager.Platform!.ShowToast(Texts.Get("advertise_fail"));
        }

        void OnResult(bool rewarded)
        {
            if (rewarded)
            {
                onReward();
            }

            uncover();
        }
    }
}
