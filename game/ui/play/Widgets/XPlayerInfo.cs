/*
 * Keeps the player that a badge shows, and draws their avatar and name in UpdateUI. A tap reads
 * the same field and opens the menu only for an id that is neither empty nor the player's own.
 */
namespace Tindaro.Game;

/// <summary>A player's badge: avatar, frame and name. Tapping another player's opens the player menu.</summary>
public class XPlayerInfo : XBehaviour
{
    public Image icon = null!;
    public Label? playerName;
    public float dressScale = 1;
    public UserInfo? info;

    public override void Init()
    {
        base.Init();
        Object.Get<Button>()?.Clicked.Add(OpenMenu);
    }

    public virtual void UpdateUI(UserInfo? info)
    {
        this.info = info;
        icon.ShowAvatar(info, dressScale);
        playerName?.Text = info?.Name;
        // Sent after the field is set, because an XFollowBtn reads it in answer.
        XGame.SendEvent(GameEvents.UpdateFollow);
    }

    private void OpenMenu()
    {
        if (string.IsNullOrEmpty(info?.UserId))
        {
            XLog.Error("info为空或者userid为空");
        }
        else if (info.UserId != XGame.UserModel.User.UserId)
        {
            XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
            XIconSocialView.Push(info, Object);
        }
    }
}
