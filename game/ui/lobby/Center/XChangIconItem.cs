namespace Tindaro.Game;

/// <summary>One avatar to choose in the profile editor.</summary>
public sealed class XChangIconItem : XUIBehaviour
{
    /// <summary>The index of the avatar that the player has in the store; the built-in ones count from 0.</summary>
    public const int StoreAvatar = -1;

    public Graphic m_selectImg = null!;
    public Image m_icon = null!;
    public SceneObject m_rawImgObj = null!;
    public Image m_rawImg = null!;

    private int m_index;

    /// <summary>The avatar value that a choice stands for; null for a store that has no picture of the player.</summary>
    public static string? AvatarAt(int index) => index != StoreAvatar
        ? XCSExtension.LocalAvatar(index)
        : XGame.UserModel.m_taptapAvatarUrl is { Length: > 0 } address ? address : null;

    public void UpdateUI(int index)
    {
        m_index = index;
        var (avatar, isBuiltIn) = (AvatarAt(index), index != StoreAvatar);
        m_rawImgObj.Active = !isBuiltIn;
        (isBuiltIn ? m_icon : m_rawImg).SetTextureByUrlAsync(avatar);
        Object.Require<Button>().Interactable = avatar is not null;
        if (isBuiltIn)
        {
            XLog.Debug("------path:{0}  userIcon {1}", XCSExtension.LocalAvatarPath(index), XGame.UserModel.User.AvatarUrl);
        }
    }

    public void ShowSelection(int chosenIndex) => m_selectImg.Object.Active = chosenIndex == m_index;

    public void OnSelectClick() => XGame.SendEvent(GameEvents.OnSelectIcon, m_index);
}
