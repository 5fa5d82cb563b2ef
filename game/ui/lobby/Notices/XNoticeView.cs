/*
 * Draws the announcement held in GameModel on entry, and again whenever RefreshNotice arrives; if
 * there is nothing to show by then, the view closes itself with a hint. The text appears at once,
 * while the picture is downloaded separately.
 */
namespace Tindaro.Game;

/// <summary>Shows the server's announcement, and remembers that the player has seen it.</summary>
public sealed class XNoticeView : XView
{
    public const float BoxWidth = 797;
    public const float BoxHeight = 1190;
    public const float BoxHeightUnderPicture = 840;

    private const string NoNoticeKey = "暂无公告";

    public Label m_title = null!;
    public Image m_img = null!;
    public Label m_decTxt = null!;
    public SceneObject m_decBg = null!;

    /// <summary>
    /// The address last asked for, by which a finished download is judged current or outdated.
    /// </summary>
    private string _pictureUrl = "";

    /// <summary>The announcement, unless there is none or it says nothing.</summary>
    private static RespGameNotice? Notice =>
        XGame.GameModel.NoticeData is { } notice && notice is not { Title: "", Content: "", ContentImgUrl: "" } ? notice : null;

    public override void Init()
    {
        base.Init();
        RegisterEvent(GameEvents.RefreshNotice);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        m_decBg.GetInChildren<ScrollView>()!.VerticalPosition = 1;

        // The start screen's button asks for nothing, and the boot's answer came before this screen existed.
        if (Notice is not null)
        {
            RefreshUI();
        }
    }

    public override void OnExit(XContext context)
    {
        XGame.SendEvent(GameEvents.OpenClub);
        base.OnExit(context);
    }

    /// <summary>
    /// RefreshNotice is the only event registered here, so the name is not checked; registering
    /// another would need a check.
    /// </summary>
    public override void OnEvent(string eventName, XEventParams args) => RefreshUI();

    public void OnCloseClick() => XGame.UIManager.Pop();

    public void RefreshUI()
    {
        XGame.GameModel.IsNewNotice = false;
        if (Notice is not { } notice)
        {
            // The event can come while another view is on top, and Pop would then close that one.
            if (XGame.UIManager.GetTopView() == ViewNames.NoticeView)
            {
                XGame.UIManager.Pop();
                XHintView.Push(NoNoticeKey, 2);
            }

            return;
        }

        Preferences.SetString(PreferenceKeys.NoticeId, notice.Id);
        XLog.Debug("公告img url：{0}", notice.ContentImgUrl);
        ShowPicture(notice.ContentImgUrl).Forget();
        m_title.Text = notice.Title;
        m_decTxt.Text = notice.Content;
        XGame.SendEvent(GameEvents.CloseClub);
        Layout.Update();
    }

    private async Task ShowPicture(string url)
    {
        // Runs before the first await, so the sizes are already set when RefreshUI updates the
        // layout.
        MakeRoomForPicture(url.Length > 0);
        if (url == _pictureUrl)
        {
            return;
        }

        _pictureUrl = url;
        SetPicture(null);
        var picture = url.Length > 0 ? await Web.DownloadTexture(url) : null;
        // If address B is requested while A is still loading, A's picture no longer matches on
        // arrival and is disposed of, as it is when the view has been destroyed.
        if (url != _pictureUrl || IsDestroyed)
        {
            picture?.Dispose();
        }
        else if (picture is null)
        {
            // Forgets the address after a failed download, so that the next refresh tries it again
            // instead of returning early.
            _pictureUrl = "";
            MakeRoomForPicture(false);
        }
        else
        {
            SetPicture(picture);
        }
    }

    /// <summary>
    /// The view owns the bitmap it shows, so the old one is disposed of before it is replaced.
    /// </summary>
    private void SetPicture(Bitmap? picture)
    {
        (m_img.Texture as Bitmap)?.Dispose();
        m_img.Texture = picture;
    }

    private void MakeRoomForPicture(bool hasPicture)
    {
        m_img.Object.Active = hasPicture;
        m_decBg.Size(BoxWidth, hasPicture ? BoxHeightUnderPicture : BoxHeight);
    }
}
