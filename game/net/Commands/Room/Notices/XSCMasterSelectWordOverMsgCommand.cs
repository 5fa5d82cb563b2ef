/*
 * Names the drawer in a chat line, for which an earlier notice must have set CurrentDrawerId, then
 * raises RealtimeSelectOver.
 */
namespace Tindaro.Game;

/// <summary>The drawer has chosen a word.</summary>
public sealed class XSCMasterSelectWordOverMsgCommand : S2CMsgCommand<SCMasterSelectWordOver>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScMasterSelectWordOver;

    protected override void OnResponse(SCMasterSelectWordOver resp)
    {
        LiveRoom.Say(Texts.Get("realtime_hint1", LiveRoom.DrawerName));
        XGame.SendEvent(GameEvents.RealtimeSelectOver);
    }
}
