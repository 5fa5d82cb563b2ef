namespace Tindaro.Game;

/// <summary>Fills the image of a <see cref="Ui.Avatar"/>.</summary>
public static class Avatars
{
    /// <summary>A frame reaches well beyond the face, so the two step back from the name and the card's edge.</summary>
    private const float FramedScale = 0.82f;

    /// <summary>Shows the player's face with the frame that they wear, or nothing when there is no player.</summary>
    public static void ShowAvatar(this Image icon, UserInfo? user, float dressScale = 1)
    {
        icon.SetTextureByUrlAsync(user?.AvatarUrl);
        var wearer = string.IsNullOrEmpty(user?.UserId) ? null : user;
        XGame.ShopModel.DressUpIcon(wearer, icon, dressScale);
        var faceAndFrame = icon.Object.Parent!.Parent!.Parent!;
        faceAndFrame.Scale = new Vector2(wearer.GetIconDress().Length > 0 ? FramedScale : 1);
    }
}
