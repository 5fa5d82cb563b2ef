using Msg;

namespace Tindaro.Server;

/// <summary>Who may enter a room: anybody if it has no password, and otherwise those who know it or were invited.</summary>
/// <param name="password">Null for a quick-match room; empty for a private room that needs only its number.</param>
internal sealed class RoomDoor(string? password, TimeProvider clock)
{
    // A dismissed invitation stays as a null: the client deletes an invitation before it connects to accept it.
    private readonly Dictionary<string, RoomInvitation?> _guests = [];

    public bool IsPublic => password is null;

    public void Invite(string guestId, string senderId) => _guests[guestId] = new RoomInvitation(Ids.New(), senderId, clock.Now());

    public RoomInvitation? InvitationOf(string guestId) => _guests.GetValueOrDefault(guestId);

    /// <summary>Takes an invitation off its guest's list and leaves the guest welcome.</summary>
    public void Dismiss(string guestId) => _guests[guestId] = null;

    public void Check(string playerId, string typed)
    {
        if (!string.IsNullOrEmpty(password) && typed != password && !_guests.ContainsKey(playerId))
        {
            throw new Refusal(GameErrCode.RoomPwdError, "房间密码不对");
        }
    }
}
