/*
 * Shows one member or an empty place and marks the drawer and the own seat. UpdateUI sets the
 * content, and UpdateTextColor the marks and colours; the UpdateUserInfo event runs only the
 * latter. XRealtimeView takes seats from a pool, so a seat listens only while enabled and forgets
 * its member when disabled.
 */
namespace Tindaro.Game;

/// <summary>A seat of the live room: a member with their score, or an empty place.</summary>
public sealed class XRealtimeInfoItem : XPlayerInfo
{
    private const string EmptyAvatar = "local_empty";

    private static readonly Color s_grey = new(0.196f, 0.196f, 0.196f);
    private static readonly Color s_drawerFace = Color.FromHex(0xDFF5FF);

    /// <summary>The mark of the own seat.</summary>
    public SceneObject blueDot = null!;
    public Label ScoreText = null!;

    /// <summary>The mark of the drawer's seat.</summary>
    public SceneObject DrawingImg = null!;
    public List<Label> Texts = [];
    public Box face = null!;
    public SceneObject emptyFace = null!;

    public static Color DrawerColor { get; } = Color.FromBytes(31, 120, 198);

    /// <param name="info">Null for an empty seat.</param>
    public void UpdateUI(UserInfo? info, int score)
    {
        ScoreText.Text = score + Game.Texts.Get("score");
        if (info is null)
        {
            icon.ShowAvatar(new UserInfo { AvatarUrl = EmptyAvatar });
            playerName?.Text = Game.Texts.Get("empty_position");
            // Clears the member of a reused seat, or the marks set below would still go by the old
            // one.
            this.info = null;
        }
        else
        {
            UpdateUI(info);
        }

        (face.Object.Active, emptyFace.Active) = (info is not null, info is null);
        Object.Require<Button>().Interactable = info is not null;
        UpdateTextColor();
    }

    public void UpdateTextColor()
    {
        // The HasDrawer test comes first because an empty seat has a null id, which would equal
        // the null id of a missing drawer.
        var isDrawer = LiveRoom.HasDrawer && info?.UserId == XGame.RealtimeModel.CurrentDrawerId;
        DrawingImg.BringToFront();
        DrawingImg.Active = isDrawer;
        Texts.ForEach(text => text.Color = isDrawer ? DrawerColor : s_grey);
        face.Color = isDrawer ? s_drawerFace : Theme.Card;
        blueDot.Active = info?.UserId == XGame.UserModel.User.UserId;
    }

    public override void OnEvent(string eventName, XEventParams args) => UpdateTextColor();

    protected override void OnEnable() => RegisterEvent(GameEvents.UpdateUserInfo);

    protected override void OnDisable()
    {
        XGame.RemoveEvent(GameEvents.UpdateUserInfo, this);
        info = null;
    }
}
