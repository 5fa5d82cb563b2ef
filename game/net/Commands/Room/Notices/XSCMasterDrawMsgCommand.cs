namespace Tindaro.Game;

/// <summary>More of the drawer's steps, for the room's screen to replay.</summary>
public sealed class XSCMasterDrawMsgCommand : S2CMsgCommand<SCMasterDraw>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScMasterDraw;

    protected override void OnResponse(SCMasterDraw resp) => XGame.RealtimeModel.DrawItemList.AddRange(resp.Draws);
}
