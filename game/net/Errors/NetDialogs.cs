namespace Tindaro.Game;

/// <summary>The dialogs in which the services and the live room report trouble.</summary>
internal static class NetDialogs
{
    public const string TipTitle = "warm_tip";

    /// <summary>Closes a dialog, which may have taken the place of the one that led out of a lost room or an empty stack.</summary>
    public static void Close()
    {
        XGameBase.UIManager.Pop();
        if (XGame.NetManager.RoomMiddleware is { IsLost: true } or { IsEntering: false, IsOpen: false })
        {
            ScreenFlow.ShowLobby();
        }
        else if (XGame.UserModel.IsLoggedIn)
        {
            ScreenFlow.ShowLobbyIfBlank();
        }
    }

    public static void ShowTip(string contentKey, Action? confirm, bool needImage) =>
        XPopUpView.Push(TipTitle, contentKey, confirm, needImage: needImage);

    /// <summary>Shows the text that the code has to itself.</summary>
    public static void ShowCodeTip(int code, Action? confirm, bool needImage = true) => ShowTip(KeyOf(code), confirm, needImage);

    /// <summary>Shows the bare code and the server's own words.</summary>
    public static void ShowGeneric(int code, string msg, Action confirm) => XPopUpView.PushWithoutI18n(
        Texts.Get("net_error"), $"{Texts.Get("error_code_is")}{code}    {msg}", confirm, needImage: false);

    public static string KeyOf(int code) => $"net_error_{code}";
}
