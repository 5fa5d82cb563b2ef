namespace Tindaro.Game;

/// <summary>Somebody has taken a seat.</summary>
public sealed class XSCUserJoinMsgCommand : S2CMsgCommand<SCUserJoin>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScUserJoin;

    protected override void OnResponse(SCUserJoin resp)
    {
        if (resp.User is { User: not null } member)
        {
            Helper.Seat(member);

            // The newcomer's arrival starts the break before the first turn, and no other notice tells of that.
            if (!LiveRoom.HasDrawer && XGame.RealtimeModel.RoommateList.Count == LiveRoom.MembersToPlay)
            {
                XGame.RealtimeModel.GameStartTime = XGame.UserModel.ServerNow;
            }
        }

        XGame.SendEvent(GameEvents.UpdateUserInfo);
    }
}
