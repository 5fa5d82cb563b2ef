/*
 * Matches the scores to the seated members, then raises UpdateUserInfo once, after the loop.
 */
namespace Tindaro.Game;

/// <summary>The members' scores have changed.</summary>
public sealed class XSCUpdateScoreMsgCommand : S2CMsgCommand<SCUpdateScore>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScUpdateScore;

    protected override void OnResponse(SCUpdateScore resp)
    {
        foreach (var member in XGame.RealtimeModel.RoommateList)
        {
            // Keyed by user id; a member whom the notice doesn't name keeps the old score.
            if (resp.PlayerScore.TryGetValue(member.User.UserId, out var score))
            {
                member.Score = score;
            }
        }

        XGame.SendEvent(GameEvents.UpdateUserInfo);
    }
}
