/*
 * Sends ResolutionRatio and Version from GameModel with the request; the mock answers through
 * FakeNotice as if a room had been found.
 */
namespace Tindaro.Game;

/// <summary>Asks for a seat in any open room.</summary>
public sealed class XCSJoinClassicCommand : C2SMsgCommand<CSJoinClassic>
{
    protected override ECSRoomMsg FuncId => ECSRoomMsg.CsJoinClassic;

    protected override void OnRequest(CSJoinClassic req, IMessage message)
    {
        req.ResolutionRatio = XGame.GameModel.ResolutionRatio;
        req.Version = XGame.GameModel.DrawVersion;
    }

    protected override void OnMock(CSJoinClassic req)
    {
        // Range(1, 3) gives mock1 to mock3; with the own player that makes four members, above
        // LiveRoom.MembersToPlay, and the notice names no drawer.
        var others = Enumerable.Range(1, 3).Select(number => FakeNotice.Member($"mock{number}", $"玩家{number}"));
        FakeNotice.Send(ESCRoomMsg.ScJoinClassic, new SCJoinClassic
        {
            RoomId = 1234,
            Info = { others, new BattleUserInfo { User = XGame.UserModel.User } },
            Draw = new Draw { ResolutionRatio = req.ResolutionRatio, Version = req.Version },
        });
    }
}
