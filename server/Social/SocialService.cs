/*
 * Turns social requests into calls on Relations, which stores who follows, likes and blocks whom,
 * and on Players, which turns ids into the users shown. Short requests are answered within Map,
 * and those that only change a relation share Confirm. Report alone has a longer path, as it
 * checks its input before anything is written.
 */
using Google.Protobuf;
using Msg;

namespace Tindaro.Server;

/// <summary>Follows, reports with the blacklist, fan and like counts, and the player search.</summary>
internal sealed class SocialService(Players players, Relations relations) : IService
{
    /// <summary>
    /// Bounds both the number of reasons and their ids: 31 is the highest id accepted, 32 is
    /// refused.
    /// </summary>
    private const int MaxReasons = 32;
    private const int OtherReasonLength = 500;
    private const int GameIdLength = 64;

    public void Map(Routes routes)
    {
        routes.Social<ReqAddFollow>((call, request) =>
            Confirm<RespAddFollow>(relations.Follow, call, players.Other(call, request.UserId)));
        // The id is passed on as it came, since removing a follow that does not exist deletes no
        // row and gets the same answer.
        routes.Social<ReqUnFollow>((call, request) => Confirm<RespUnFollow>(relations.UnFollow, call, request.UserId));
        routes.Social<ReqUnBlack>((call, request) => Confirm<RespUnBlack>(relations.UnBlock, call, request.UserId));
        // One status for each id, in the order asked, which is how the client can match them.
        routes.Social<ReqCheckFollow>((call, request) => new RespCheckFollow
        {
            Status = { Input.List(request.UserIds).Select(id => relations.Follows(call.PlayerId, id)) },
        });
        // Fans is filled first, so Input.List has handled the ids before Likes reads them
        // directly.
        routes.Social<ReqFanAndLike>((_, request) => new RespFanAndLike
        {
            Fans = { Input.List(request.UserId).Select(relations.FanCount) },
            Likes = { request.UserId.Select(relations.LikeCount) },
        });
        routes.Social<ReqFollowList>((call, request) =>
            new RespFollowList { Users = { relations.Followed(call.PlayerId, request.Page).Select(players.Get) } });
        routes.Social<ReqBlackList>((call, request) =>
            new RespBlackList { Users = { relations.Blocked(call.PlayerId, request.Page).Select(players.Get) } });
        routes.Social<ReqSearchUser>((call, request) =>
            new RespSearchUser { Users = { players.Search(call.PlayerId, Input.Line(request.Name)) } });
        // The one request here that arrives by the game route.
        routes.Game<ReqBlock>(Report);
    }

    private RespBlock Report(Call call, ReqBlock request)
    {
        // Trimmed so that a text of nothing but spaces does not pass as a reason below; the length
        // is bounded before that, spaces included.
        var otherReason = Input.Bounded(request.OtherReason, OtherReasonLength).Trim();
        if (request.ReasonIds.Count > MaxReasons || request.ReasonIds.Any(reason => reason is < 0 or >= MaxReasons))
        {
            throw Refusal.BadInput();
        }

        if (request.ReasonIds.Count == 0 && otherReason.Length == 0)
        {
            throw Refusal.BadInput("请选择或填写举报的理由");
        }

        var gameId = Input.Bounded(request.GameId, GameIdLength);
        // Besides filing the report, this blocks the player and ends the caller's follow.
        relations.Report(call.PlayerId, players.Other(call, request.UserId), gameId, request.ReasonIds, otherReason);
        return new();
    }

    /// <summary>
    /// Runs a change from the caller to the target and answers with an empty message; if the change
    /// throws, no answer is made.
    /// </summary>
    private static T Confirm<T>(Action<string, string> change, Call call, string targetId)
        where T : IMessage, new()
    {
        change(call.PlayerId, targetId);
        return new T();
    }
}
