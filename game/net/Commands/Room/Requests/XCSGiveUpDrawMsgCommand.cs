/*
 * Sends the request without filling in any field; the mock answers with a give-up notice that sets
 * neither answer nor winner.
 */
namespace Tindaro.Game;

/// <summary>Gives up the drawer's turn.</summary>
public sealed class XCSGiveUpDrawMsgCommand : C2SMsgCommand<CSGiveUpDraw>
{
    protected override ECSRoomMsg FuncId => ECSRoomMsg.CsGiveUpDraw;

    protected override void OnMock(CSGiveUpDraw req) =>
        FakeNotice.Send(ESCRoomMsg.ScEndDraw, new SCEndDraw { Type = BattleDrawEndType.GiveUp });
}
