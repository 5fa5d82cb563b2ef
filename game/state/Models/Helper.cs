namespace Tindaro.Game;

/// <summary>The entry into a live room.</summary>
public static class Helper
{
    /// <summary>Fills the models from the room's snapshot and shows the room in place of every other screen.</summary>
    public static void PlayRealtimeGame(
        int roomId, IEnumerable<BattleUserInfo> infos, Draw? draw, long timestamp, string currentDrawUserId)
    {
        var (room, game) = (XGame.RealtimeModel, XGame.GameModel);
        room.Reset();
        XGame.UIManager.PopAll();
        room.GameStartTime = DateTime.UnixEpoch.AddSeconds(timestamp);
        XLog.Debug($"{room.GameStartTime}");
        game.RoomId = roomId;
        game.Mode = EGameMode.GmRealtime;
        room.CurrentDrawerId = currentDrawUserId;
        SeatMembers(game, infos);
        if (draw is not null)
        {
            room.Version = draw.Version;
            room.ResolutionRatio = draw.ResolutionRatio;
            XLog.Debug("画画数据是" + draw.Datas.Count);
            room.DrawItemList.AddRange(draw.Datas);
        }

        var ownId = XGame.UserModel.User.UserId;
        if (room.CurrentDrawerId == ownId)
        {
            XLog.Error("不存在！！！  {0}   {1}  {2}", currentDrawUserId, ownId, draw);
        }
        else
        {
            XGame.UIManager.Push(ViewNames.RealtimeView);
        }

        XNetMaskView.Pop();
    }

    /// <summary>Adds a member to the room, and notes whether the own player has liked or reported them.</summary>
    public static void Seat(BattleUserInfo member)
    {
        XGame.RealtimeModel.RoommateList.Add(member);
        if (member.IsLike)
        {
            XGame.GameModel.AddLike(member.User.UserId);
        }

        if (member.IsBlock)
        {
            XGame.GameModel.AddBlock(member.User.UserId);
        }
    }

    private static void SeatMembers(XGameModel game, IEnumerable<BattleUserInfo> infos)
    {
        game.Likes.Clear();
        game.SelfHasLike.Clear();
        game.Blocks.Clear();
        foreach (var member in infos)
        {
            Seat(member);
        }
    }
}
