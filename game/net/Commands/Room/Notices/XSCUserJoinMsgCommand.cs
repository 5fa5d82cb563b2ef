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
        }

        XGame.SendEvent(GameEvents.UpdateUserInfo);
    }
}
