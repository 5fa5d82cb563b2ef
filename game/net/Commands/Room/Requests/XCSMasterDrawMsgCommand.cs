namespace Tindaro.Game;

/// <summary>Sends the steps that the room has not had yet. Body: the drawer's whole <see cref="Draw"/>.</summary>
public sealed class XCSMasterDrawMsgCommand : C2SMsgCommand<CSMasterDraw>
{
    protected override ECSRoomMsg FuncId => ECSRoomMsg.CsMasterDraw;

    protected override void OnRequest(CSMasterDraw req, IMessage message)
    {
        var (room, steps) = (XGame.RealtimeModel, message.Value<Draw>().Datas);
        req.Draws.Add(steps.Skip(room.LastPushDrawIndex));
        room.LastPushDrawIndex = steps.Count;
    }

    protected override void OnMock(CSMasterDraw req) =>
        FakeNotice.Send(ESCRoomMsg.ScMasterDraw, new SCMasterDraw { Draws = { req.Draws } });
}
