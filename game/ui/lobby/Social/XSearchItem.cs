/*
 * Shows the found player at the index that UpdateUi receives, taken from SocialModel.SearchUsers.
 * The fan and like counts arrive separately in PlayerFanAndLikeDict, so while enabled the row
 * listens for UpdateFanAndLike and shows dashes until they are there. For anyone but the own
 * player, the button opens XIconSocialView.
 */
namespace Tindaro.Game;

/// <summary>A player who was found; the row's button opens the player menu.</summary>
public sealed class XSearchItem : XUIBehaviour, IUpdateUi
{
    public const float DressScale = 0.75f;

    private const string Unknown = "---";

    public Image iconImage = null!;
    public Label nameText = null!;
    public Label followNumText = null!;
    public Label likeNumText = null!;
    public Button operateBtn = null!;
    public Label operaBtnText = null!;

    private int _index;
    private UserInfo? _info;

    /// <summary>
    /// Also false while the row has no player, so OpenMenu never pushes the menu with a null user.
    /// </summary>
    private bool IsSomebodyElse => _info is not null && _info.UserId != XGame.UserModel.User.UserId;

    public override void Init()
    {
        base.Init();
        operateBtn.Clicked.Add(OpenMenu);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        // The search asks for the counts of all it found; a player's counts that were dropped since are asked for again.
        if (_info is not null && !XGame.UserModel.PlayerFanAndLikeDict.ContainsKey(_info.UserId))
        {
            XGame.UserModel.GetFanAndLike(_info.UserId);
        }

        ShowCounts(_info);
    }

    public void UpdateUi(int index)
    {
        var found = XGame.SocialModel.SearchUsers ?? [];
        _index = index;
        // Gives null for an index outside the results, and missing results count as an empty list,
        // so even index 0 then ends in the logged error. OpenMenu does nothing in that state.
        _info = found.ElementAtOrDefault(_index);
        if (_info is null)
        {
            XLog.Error("超出范围 {0} {1}", _index, found.Count);
            return;
        }

        operaBtnText.Text = IsSomebodyElse ? Texts.Get("operate") : "";
        operateBtn.Object.Active = IsSomebodyElse;
        iconImage.ShowAvatar(_info, DressScale);
        nameText.Text = _info.Name;

        // Scrolling hands a row another player without disabling it in between.
        ShowCounts(_info);
    }

    protected override void OnEnable() => XGame.RegisterEvent(GameEvents.UpdateFanAndLike, this);

    protected override void OnDisable()
    {
        // Puts the dashes back, so that a row enabled again does not start with the counts of its
        // last player.
        ShowCounts(null);
        XGame.RemoveEvent(GameEvents.UpdateFanAndLike, this);
    }

    /// <summary>
    /// A player without an entry gets dashes rather than 0, which would look like a real count.
    /// </summary>
    private void ShowCounts(UserInfo? user) => (followNumText.Text, likeNumText.Text) =
        user is not null && XGame.UserModel.PlayerFanAndLikeDict.TryGetValue(user.UserId, out var counts)
            ? ($"{counts.Fans}", $"{counts.Likes}")
            : (Unknown, Unknown);

    private void OpenMenu()
    {
        if (IsSomebodyElse)
        {
            XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
            XIconSocialView.Push(_info, operateBtn.Object);
        }
    }
}
