/*
 * Takes the leaver out of RoommateList, first closing the turn if they were drawing, and raises
 * UpdateUserInfo even when the id matches nobody.
 */
namespace Tindaro.Game;

/// <summary>Somebody has left; if it was the drawer, the turn ends without a result.</summary>
public sealed class XSCUserLeaveMsgCommand : S2CMsgCommand<SCUserLeave>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScUserLeave;

    protected override void OnResponse(SCUserLeave resp)
    {
        var room = XGame.RealtimeModel;
        if (room.RoommateList.Find(member => member.User.UserId == resp.UserId) is { } leaver)
        {
            if (room.CurrentDrawerId == resp.UserId)
            {
                // Has to come before BeginBreak, which empties the CurrentDrawerId that this call
                // checks.
                LiveRoom.LeaveDrawingScreen();
                XGame.SendEvent(GameEvents.RealtimeDrawerLeave, leaver.User.Name);
                LiveRoom.BeginBreak();
            }

            room.RoommateList.Remove(leaver);
        }

        XGame.SendEvent(GameEvents.UpdateUserInfo);
    }
}
