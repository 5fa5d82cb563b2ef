/*
 * Picks one player to follow, from the badge if there is one and otherwise from the last record of
 * a turn screen, and sends the follow command for them. While enabled it listens for UpdateFollow,
 * which XPlayerInfo sends after each badge update. Until a target is known, OnFrame retries on
 * each frame.
 */
namespace Tindaro.Game;

/// <summary>Follows the player on a badge, or the previous player of a turn; usable only while they can still be followed.</summary>
public sealed class XFollowBtn : XBehaviour
{
    public XPlayerInfo? info;
    public XView? DrawView;
    public XView? GuessView;

    private Button btn = null!;
    /// <summary>
    /// False keeps OnFrame polling.
    /// </summary>
    private bool isInit;

    private bool IsOnTurnScreen => XGame.GameModel.Mode != EGameMode.GmRealtime && (DrawView ?? GuessView) is not null;

    public override void Init()
    {
        base.Init();
        btn = Object.Require<Button>();
        btn.OnClickWithSound(() => XGame.SendCommand<XAddFollowMsgCommand>(GetUserInfo()));
    }

    public override void OnEvent(string eventName, XEventParams args) => UpdateUI();

    /// <summary>
    /// A badge decides alone: while its player is null the result is null, without falling back to
    /// the last record.
    /// </summary>
    public UserInfo? GetUserInfo() => info is not null ? info.info : IsOnTurnScreen ? XGame.GameModel.LastRecord?.User : null;

    /// <summary>Whether it is known yet whom the button is about.</summary>
    public bool CanGet() => info?.info is not null || (IsOnTurnScreen && XGame.GameModel.Round > 0);

    public void UpdateUI()
    {
        isInit = CanGet();
        var user = isInit ? GetUserInfo() : null;
        if (isInit && user is null)
        {
            XLog.Debug("Get User Info == null But isInit");
        }

        var own = XGame.UserModel;
        // An unknown player, an empty id, the own id or one already in the follow list leaves the
        // button disabled.
        btn.Interactable = user is { UserId.Length: > 0 }
            && user.UserId != own.User.UserId
            && own.FollowList.All(followed => followed.UserId != user.UserId);
    }

    protected override void OnEnable()
    {
        XGame.RegisterEvent(GameEvents.UpdateFollow, this);
        UpdateUI();
    }

    protected override void OnFrame()
    {
        if (!isInit)
        {
            UpdateUI();
        }
    }

    protected override void OnDisable() => XGame.RemoveEvent(GameEvents.UpdateFollow, this);
}
