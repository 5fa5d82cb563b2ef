/*
 * Draws the own player's header from UserModel on the first frame and again on each of the three
 * events registered there. The labels for likes, fans and new likes are optional, and a header
 * without them skips those parts.
 */
namespace Tindaro.Game;

/// <summary>The own player's header: avatar, name, fans and likes, and how many of the likes are new.</summary>
public sealed class XShowUser : XBehaviour
{
    public Image icon = null!;
    public Label name = null!;
    public Label? likeNum;
    public Label? followedNumberText;
    public Label? plusLikeNum;
    public float dressScale = 1;

    public override void OnEvent(string eventName, XEventParams args) => UpdateUI();

    public void OnOpenUserInfoView() => XGame.UIManager.Push(ViewNames.ChangeUserInfoView);

    public void UpdateUI()
    {
        var own = XGame.UserModel;
        icon.ShowAvatar(own.User, dressScale);
        name.Text = own.User.Name;
        followedNumberText?.Text = $"{own.GetFanAndLike(own.User.UserId).Fans}";
        likeNum?.Text = $"{own.LikeCount}";
        // The stored count is touched only by a header that has both labels, so one that cannot
        // show the new likes does not use them up.
        if (likeNum is not null && plusLikeNum is not null)
        {
            var seen = Preferences.GetInt(PreferenceKeys.UserLikeNum);
            // With 10 stored and 13 likes now, this shows "（+3）" and the next line stores 13 for
            // the next comparison. A stored 0 shows nothing, so the whole count is not announced
            // as new.
            plusLikeNum.Text = seen != 0 && own.LikeCount > seen ? $"（+{own.LikeCount - seen}）" : "";
            Preferences.SetInt(PreferenceKeys.UserLikeNum, own.LikeCount);
        }
    }

    protected override void OnFirstFrame()
    {
        RegisterEvent(GameEvents.UpdateLikeCount);
        RegisterEvent(GameEvents.UpdateUserInfo);
        RegisterEvent(GameEvents.UpdateFanAndLike);
        UpdateUI();
    }
}
