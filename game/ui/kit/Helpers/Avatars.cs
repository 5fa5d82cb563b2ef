namespace Tindaro.Game;

/// <summary>Fills the image of a <see cref="Ui.Avatar"/>.</summary>
public static class Avatars
{
    /// <summary>Shows the player's face with the frame that they wear, or nothing when there is no player.</summary>
    public static void ShowAvatar(this Image icon, UserInfo? user, float dressScale = 1)
    {
        icon.SetTextureByUrlAsync(user?.AvatarUrl);
        XGame.ShopModel.DressUpIcon(user, icon, dressScale);
    }
}
