/*
 * Serves two kinds of invitation through one row: live rooms from InviteRoomList in realtime mode,
 * and games from InviteDict otherwise. UpdateUi takes the entry at the row's index and keeps it, a
 * room in info and a game in m_info, or hides the row. A tap sends the joining command with what
 * was kept, removes the entry and its id at the same index, and calls the view's UpdateUI. The
 * index therefore has to fit the lists from one update to the tap.
 */
namespace Tindaro.Game;

/// <summary>An invitation to a game or a live room as a row of a list; a tap accepts it.</summary>
public sealed class InviteGameRecord : OneGameRecord
{
    public XInvitedView view = null!;
    public Label FollowNumber = null!;
    public Label LikeNumber = null!;

    private RoomInfo? info;

    /// <summary>
    /// The first member stands for the room. Without one, the name falls back to the room title and
    /// the counts to their defaults.
    /// </summary>
    private UserInfo? Host => info?.Users.FirstOrDefault();

    public override float GetScale() => 0.8f;

    public override EGameMode GetMode() => view.Mode;

    public override void OnEvent(string eventName, XEventParams args)
    {
        // Only a room sets info, and only RecordRows.Room binds the count labels, so a row that
        // has shown just games must skip the event.
        if (info is not null)
        {
            ShowCounts();
        }
    }

    public override void OnCheckBtn()
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        var (user, mode) = (XGame.UserModel, GetMode());
        if (mode == EGameMode.GmRealtime)
        {
            XGame.SendCommand<XDispatchRoomMsgCommand>(info!.RoomId, XDispatchRoomMsgCommand.PlayRealtimeType.JoinRoom);
            TakeOwn(user.InviteRoomList);
        }
        else
        {
            XGame.SendCommand<XJoinTargetGameMsgCommand>(m_info!.GameId);
            TakeOwn(user.InviteDict.GetValueOrDefault(mode));
        }

        // The ids are matched with the invitations by position, so both lists lose the same place.
        if (TakeOwn(user.InvitedIdDictionary.GetValueOrDefault(mode)) is { } id)
        {
            XGame.SendCommand<XDeleteInviteCommand>(id);
        }

        view.UpdateUI();
    }

    public override void UpdateUi(int index)
    {
        m_index = index;
        var (user, mode) = (XGame.UserModel, GetMode());
        if (mode == EGameMode.GmRealtime && user.InviteRoomList.ElementAtOrDefault(index) is { } room)
        {
            Object.Active = true;
            UpdateUI(room);
        }
        else if (user.InviteDict.GetValueOrDefault(mode)?.ElementAtOrDefault(index) is { } game)
        {
            // A game is running while its round is below the value for its mode: with a value of
            // 6, round 5 is Processing and round 6 Complete.
            var length = mode == EGameMode.GmNormal ? XGame.GlobalsTable.Mode1Player : XGame.GlobalsTable.Mode2Player;
            Object.Active = true;
            UpdateUI(game, game.Round < length ? EGameType.Processing : EGameType.Complete);
        }
        else
        {
            Object.Active = false;
        }
    }

    public void UpdateUI(RoomInfo room)
    {
        info = room;
        icon!.ShowAvatar(Host, GetScale());
        nameText.Text = Host?.Name ?? Texts.Get("room_title", room.RoomId);
        timeText?.Text = Wording.Age(room.Timestamp);
        ShowCounts();
    }

    protected override void OnEnable() => XGame.RegisterEvent(GameEvents.UpdateFanAndLike, this);

    protected override void OnDisable() => XGame.RemoveEvent(GameEvents.UpdateFanAndLike, this);

    private void ShowCounts()
    {
        var (fans, likes) = Host is null ? default : XGame.UserModel.GetFanAndLike(Host.UserId);
        (FollowNumber.Text, LikeNumber.Text) = ($"{fans}", $"{likes}");
    }

    /// <summary>Takes the entry at this row's index out of a list, if it has one.</summary>
    private T? TakeOwn<T>(IList<T>? list)
        where T : class
    {
        // A null list or an index past its end gives null here, so nothing is removed and the
        // caller sees that there was no entry.
        var entry = list?.ElementAtOrDefault(m_index);
        if (entry is not null)
        {
            list!.RemoveAt(m_index);
        }

        return entry;
    }
}
