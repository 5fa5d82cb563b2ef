namespace Tindaro.Game;

/// <summary>The moves on the screen stack that several answers and dialogs share.</summary>
public static class ScreenFlow
{
    /// <summary>Closes every screen and shows the named one.</summary>
    public static void ShowOnly(string viewName)
    {
        XGameBase.UIManager.PopAll();
        XGameBase.UIManager.Push(viewName);
    }

    /// <summary>Leaves the live room, if the player is in one, and shows the lobby alone.</summary>
    public static void ShowLobby()
    {
        // An error dialog can offer the lobby even before the login, or after it has expired.
        if (!XGame.UserModel.IsLoggedIn)
        {
            ShowLogin();
            return;
        }

        XGame.NetManager.CloseRoomClient();
        ShowOnly(ViewNames.StartView);
    }

    /// <summary>Leaves the live room and every screen for the start screen with its login button.</summary>
    public static void ShowLogin()
    {
        XGame.NetManager.CloseRoomClient();
        XGame.UserModel.IsLoggedIn = false;
        XGameBase.UIManager.PopAll();
        XGameBase.SendEvent(GameEvents.LoginExpired);
    }

    /// <summary>Asks for a turn in a chain of the current mode; false in the modes that have no chains.</summary>
    public static bool JoinChain()
    {
        switch (XGame.GameModel.Mode)
        {
            case EGameMode.GmNormal:
                XGame.SendCommand<XJoinMsgCommand>();
                return true;
            case EGameMode.GmStory:
                XGame.SendCommand<XJoinStoryMsgCommand>();
                return true;
            default:
                return false;
        }
    }

    /// <summary>For when every screen was closed to make way for one that does not come.</summary>
    public static void ShowLobbyIfBlank()
    {
        if (XGameBase.UIManager.GetTopView().Length == 0)
        {
            ShowLobby();
        }
    }
}
