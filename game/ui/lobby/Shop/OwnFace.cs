namespace Tindaro.Game;

/// <summary>Keeps the player's own face, without a frame, in its object's image.</summary>
public sealed class OwnFace : XBehaviour
{
    public override void OnEvent(string eventName, XEventParams args) => Show();

    protected override void OnEnable()
    {
        XGame.RegisterEvent(GameEvents.UpdateUserInfo, this);
        Show();
    }

    protected override void OnDisable() => XGame.RemoveEvent(GameEvents.UpdateUserInfo, this);

    private void Show() => Object.Require<Image>().SetTextureByUrlAsync(XGame.UserModel.User.AvatarUrl, isClear: false);
}
