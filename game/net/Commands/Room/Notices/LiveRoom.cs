namespace Tindaro.Game;

/// <summary>What the live room's notices and screens have in common.</summary>
internal static class LiveRoom
{
    public const int MembersToPlay = 2;

    /// <summary>Stands between the name and the word in a chat line that is a guess.</summary>
    public const char GuessSeparator = '：';

    public static bool HasDrawer => !string.IsNullOrWhiteSpace(XGame.RealtimeModel.CurrentDrawerId);

    public static bool IsOwnTurn => XGame.RealtimeModel.CurrentDrawerId == XGame.UserModel.User.UserId;

    public static string DrawerName => NameOf(XGame.RealtimeModel.CurrentDrawerId);

    public static string NameOf(string? userId) => XGame.RealtimeModel.GetUserInfoById(userId).User.Name;

    /// <summary>What is left of the current turn or break, given its length.</summary>
    public static float SecondsLeft(float length) =>
        Math.Clamp(length - (float)(XGame.UserModel.ServerNow - XGame.RealtimeModel.GameStartTime).TotalSeconds, 0, length);

    public static void Say(string line) => XGame.SendEvent(GameEvents.RealtimeChat, line);

    public static void Enter(int roomId, IEnumerable<BattleUserInfo> members, Draw? draw, long timestamp, string drawerId)
    {
        XGame.NetManager.RoomMiddleware?.IsEntering = false;
        var known = members.Where(member => member.User is not null);
        Helper.PlayRealtimeGame(roomId, known, draw, Math.Clamp(timestamp, 0, uint.MaxValue), drawerId);

        // The entry shows nothing to a player whom the room still takes for its drawer.
        ScreenFlow.ShowLobbyIfBlank();
    }

    /// <summary>Brings the drawer back to the room's screen; it does nothing for anybody else.</summary>
    public static void LeaveDrawingScreen()
    {
        if (IsOwnTurn)
        {
            ScreenFlow.ShowOnly(ViewNames.RealtimeView);
        }
    }

    public static void BeginBreak()
    {
        XGame.RealtimeModel.CurrentDrawerId = "";
        XGame.RealtimeModel.GameStartTime = DateTime.UnixEpoch.AddSeconds(XUtil.GetTimestamp() - (double)XGame.UserModel.TimeDiff);
    }
}
