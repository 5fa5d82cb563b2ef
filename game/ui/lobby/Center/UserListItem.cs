/*
 * Draws one row of a player list and redraws it when the fan and like counts change. UpdateUi
 * stores the row's index and the player's id; OnEvent draws the same index again, and the button
 * hands the stored id to OnButton. Subclasses supply the list, the page request and the button's
 * action.
 */
namespace Tindaro.Game;

/// <summary>A row of a list of players that comes in pages; the last row of a full page asks for the next.</summary>
public abstract class UserListItem : XBehaviour, IUpdateUi
{
    private const int PageSize = 100;

    public Image Icon = null!;
    public Label NameText = null!;
    public Label FollowedNumberText = null!;
    public Label LikedNumberText = null!;
    public Button CancelBtn = null!;

    private int index;
    private string userId = "";

    protected abstract IList<UserInfo> Users { get; }

    public override void Init()
    {
        base.Init();
        CancelBtn.OnClickWithSound(() => OnButton(userId));
    }

    public override void OnEvent(string eventName, XEventParams args) => UpdateUi(index);

    public void UpdateUi(int index)
    {
        this.index = index;
        // A row past the end of a list that has shrunk keeps its old texts and id.
        if (Users.ElementAtOrDefault(index) is not { } user)
        {
            return;
        }

        userId = user.UserId;
        var (fans, likes) = XGame.UserModel.GetFanAndLike(userId);
        Icon.ShowAvatar(user);
        (NameText.Text, FollowedNumberText.Text, LikedNumberText.Text) = (user.Name, $"{fans}", $"{likes}");
        // Pages count from 0, so row 99 of 100 entries asks for page 1, while a list of 150 asks
        // for nothing.
        if (index + 1 == Users.Count && Users.Count % PageSize == 0 && !XNetMaskView.IsOpen())
        {
            RequestPage(XGame.UserModel.CurPage = Users.Count / PageSize);
        }
    }

    protected abstract void RequestPage(int page);

    protected abstract void OnButton(string userId);

    protected override void OnEnable() => XGame.RegisterEvent(GameEvents.UpdateFanAndLike, this);

    protected override void OnDisable() => XGame.RemoveEvent(GameEvents.UpdateFanAndLike, this);
}
