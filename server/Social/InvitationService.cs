/*
 * Sends, lists and deletes invitations of two kinds, told apart by the game mode. Those to games
 * are rows of the invitations table, while those to live rooms are kept at the door of the room
 * and reached through RoomHall. Invite and the listing pick one kind by the mode; Delete gets only
 * ids and so looks in both places.
 */
using Msg;

namespace Tindaro.Server;

/// <summary>Invitations to games, which are stored, and to live rooms, which end with their room.</summary>
internal sealed class InvitationService(Database db, GameStore games, Players players, Relations relations, RoomHall rooms)
    : IService
{
    private const int MaxListed = 100;

    public void Map(Routes routes)
    {
        routes.Social<ReqInviteFollow>(Invite);
        routes.Social<ReqGetInviteList>((call, request) =>
            Input.Defined(request.GameMode) == EGameMode.GmRealtime ? ListRooms(call) : ListGames(call, request.GameMode));
        routes.Social<ReqDeleteInvite>(Delete);
    }

    private RespInviteFollow Invite(Call call, ReqInviteFollow request)
    {
        var guestId = players.Other(call, request.UserId);

        // A blocked sender gets the usual answer: who has blocked them is not theirs to learn.
        var isWelcome = !relations.HasBlocked(guestId, call.PlayerId);
        if (Input.Defined(request.Mode) == EGameMode.GmRealtime)
        {
            // The room and the seat are checked before isWelcome counts, so a blocked sender meets
            // the same refusals as anybody else.
            var room = rooms.Get(request.RoomId);
            if (!room.Seats(call.PlayerId))
            {
                throw new Refusal(ErrCode.InvalidOperation, "你不在这个房间里");
            }

            if (isWelcome)
            {
                room.Door.Invite(guestId, call.PlayerId);
            }
        }
        else
        {
            // Looked up even for a blocked sender, so that a refusal from here does not depend on
            // the block.
            var game = games.Get(request.GameId);
            if (isWelcome)
            {
                // The row names the game and the guest but not the sender, unlike an invitation at
                // a room's door.
                db.Execute("INSERT OR IGNORE INTO invitations VALUES ($1, $2, $3)", Ids.New(), game.Id, guestId);
            }
        }

        return new();
    }

    private RespGetInviteList ListGames(Call call, EGameMode mode)
    {
        // Newest first. The mode and round conditions apply before the limit, so invitations to
        // games still at round 0 stay hidden without using up places among the 100. The result is
        // a list, so InvitedIds and Datas below match by position.
        var invitations = db.Query(
            """
            SELECT i.id, i.game_id FROM invitations i JOIN games g ON g.id = i.game_id
            WHERE i.player_id = $1 AND g.mode = $2 AND g.round > 0 ORDER BY i.rowid DESC LIMIT $3
            """,
            row => (Id: row.GetString(0), GameId: row.GetString(1)),
            call.PlayerId, (int)mode, MaxListed);
        return new()
        {
            InvitedIds = { invitations.Select(invitation => invitation.Id) },
            Datas = { invitations.Select(invitation => games.Summarise(call, games.Get(invitation.GameId))) },
        };
    }

    /// <summary>
    /// The sort is stable and puts true first when descending: members A, B and C with B as the
    /// sender come out as B, A, C.
    /// </summary>
    private RespGetInviteList ListRooms(Call call)
    {
        var answer = new RespGetInviteList();
        foreach (var (room, invitation) in rooms.InvitationsOf(call.PlayerId).Take(MaxListed))
        {
            // The row shows the first player, who should be the one who asked.
            var memberIds = room.MemberIds.OrderByDescending(id => id == invitation.SenderId);
            // Added in step with RoomInfos, as the same position in both lists means the same
            // invitation.
            answer.InvitedIds.Add(invitation.Id);
            answer.RoomInfos.Add(new RoomInfo
            {
                RoomId = room.Id,
                Timestamp = invitation.SentAt,
                Users = { memberIds.Select(players.Get) },
            });
        }

        return answer;
    }

    private RespDeleteInvite Delete(Call call, ReqDeleteInvite request)
    {
        // A request may name several ids, a single one or both; the set merges them and drops
        // repeats.
        var ids = Input.List(request.Ids).Append(request.Id).ToHashSet();
        foreach (var id in ids)
        {
            // The player_id condition keeps a caller from deleting invitations addressed to
            // others.
            db.Execute("DELETE FROM invitations WHERE id = $1 AND player_id = $2", id, call.PlayerId);
        }

        foreach (var (room, _) in rooms.InvitationsOf(call.PlayerId).Where(found => ids.Contains(found.Invitation.Id)))
        {
            room.Door.Dismiss(call.PlayerId);
        }

        return new();
    }
}
