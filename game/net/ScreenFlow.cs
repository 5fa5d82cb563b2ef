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
        XGame.NetManager.CloseRoomClient();
        ShowOnly(ViewNames.StartView);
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
