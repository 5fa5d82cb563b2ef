namespace Tindaro.Game;

/// <summary>Keeps advertisements from being loaded while the player types in the field on its object.</summary>
public sealed class XInputEvent : Component, IClickHandler
{
    public void OnPointerClick(Vector2 position)
    {
        XLog.Debug("点击唤起输入框");
        XGame.UserModel.AvoidBannerAd++;
    }

    public void OnEndEdit(string text)
    {
        Log.Info("------OnEndEdit------");
        XGame.UserModel.AvoidBannerAd = 0;
    }

    protected override void OnFirstFrame() => Object.Get<TextField>()?.EditEnded.Add(OnEndEdit);
}
