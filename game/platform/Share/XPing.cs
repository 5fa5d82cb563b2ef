using System.Globalization;

namespace Tindaro.Game;

/// <summary>Looks for a game link on the clipboard after the login and whenever the window regains focus, and follows it.</summary>
public sealed class XPing : XBehaviour
{
    private const string NoLink = "解析失败";

    private static readonly AppLocal<XPing?> s_instance = new();
    private static readonly string[] s_turnScreens = [ViewNames.DrawView, ViewNames.GuessView, ViewNames.StoryView];

    public static XPing? Instance => s_instance.Value;

    /// <summary>A link that this game has itself put on the clipboard, and leaves there for others.</summary>
    public string? OwnLink { get; set; }

    /// <summary>Puts a watcher beside the managers, where it outlives every scene.</summary>
    public static void Attach() => XGame.UIManager.Object.Add<XPing>();

    public override void Init()
    {
        base.Init();
        if (Instance is null)
        {
            s_instance.Value = this;
        }
        else
        {
            Destroy();
        }
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        switch (eventName)
        {
            case GameEvents.PingSuccess:
                ShowFullScreen();
                break;
            case XMain.AppFocus:
                XLog.Debug("AppFocus");
                ApplicationFocus();
                break;
            case XMain.AppPause:
                XLog.Debug("=========AppPause===========");
                break;
        }
    }

    public void ApplicationFocus()
    {
        if (TakeLink() is { } query)
        {
            ShareHandle(query);
            XLog.Debug(" ShareHandle(query)");
        }
    }

    public void ShareHandle(IReadOnlyDictionary<string, string> query)
    {
        LeaveCurrentGame();
        XGame.UIManager.PopAll();
        if (ParseShareType(query[BundleKeys.ShareType]) is not { } type)
        {
            XLog.Error("分享类型转换失败{0}", query[BundleKeys.ShareType]);
            type = ShareType.Play;
        }

        switch (type)
        {
            case ShareType.Watch:
                XGame.SendCommand<XReviewCommand>(query[BundleKeys.GameId]);
                break;
            case ShareType.Play:
                XGame.SendCommand<XJoinTargetGameMsgCommand>(query[BundleKeys.GameId]);
                break;
            default:
                XGame.UIManager.Push(ViewNames.StartView);
                break;
        }
    }

    public void ShowFullScreen()
    {
        if (XGame.UserModel.AvoidBannerAd == 0)
        {
            XGame.ADModel.ShowAds(EAdsSceneType.FullScreen, null);
        }
        else
        {
            XGame.UserModel.AvoidBannerAd--;
        }
    }

    protected override void OnFirstFrame()
    {
        RegisterEvent(GameEvents.PingSuccess);
        RegisterEvent(XMain.AppFocus);
        RegisterEvent(XMain.AppPause);
        ApplicationFocus();
        XLog.Debug("======Add XPing");
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            s_instance.Value = null;
        }

        base.OnDestroy();
    }

    private static void LeaveCurrentGame()
    {
        // The drawer of a live room has the drawing screen open too, but holds no turn of a chain.
        if (XGame.NetManager.RoomClient is not null)
        {
            XGame.SendCommand<XCSUserLeaveMsgCommand>();
            XGame.NetManager.CloseRoomClient();
        }
        else if (s_turnScreens.Any(XGame.UIManager.IsOpen))
        {
            XGame.SendCommand<XQuitGameCommand>(false);
        }
    }

    /// <summary>A share type by its exact name or by its number; a plain enum parse would also take blanks and lists.</summary>
    private static ShareType? ParseShareType(string text) =>
        Enum.GetNames<ShareType>().Contains(text, StringComparer.Ordinal) ? Enum.Parse<ShareType>(text)
        : int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? (ShareType)number
        : null;

    private static void SkipRead()
    {
        XLog.Debug("!!! XGame.UserModel.AvoidShare" + XGame.UserModel.AvoidShare);
        XGame.UserModel.AvoidShare--;
        if (Clipboard.Text.Contains(GameLink.Mark))
        {
            Clipboard.Text = "";
        }
    }

    /// <summary>Takes a link that is to be followed off the clipboard, and leaves any other text there.</summary>
    private Dictionary<string, string>? TakeLink()
    {
        try
        {
            if (XGame.UserModel.AvoidShare > 0)
            {
                SkipRead();
                return null;
            }

            var text = Clipboard.Text;
            OwnLink = text == OwnLink ? text : null;
            if (OwnLink is not null || text.Length > GameLink.MaxLength)
            {
                return null;
            }

            if (GameLink.Read(text) is { } query)
            {
                Clipboard.Text = "";
                return query;
            }

            XLog.Debug(NoLink);
        }
        catch (Exception failure)
        {
            XLog.Debug(NoLink + "{0}", failure.Message);
        }

        return null;
    }
}
