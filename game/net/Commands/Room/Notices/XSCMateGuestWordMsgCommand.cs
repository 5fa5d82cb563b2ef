/*
 * Writes the miss to the chat as name, GuessSeparator and word; in the own turn it first raises
 * RealtimeDanmu, with the word before the user id.
 */
namespace Tindaro.Game;

/// <summary>Somebody has guessed, and missed.</summary>
public sealed class XSCMateGuestWordMsgCommand : S2CMsgCommand<SCMateGuestWord>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScMateGuestWord;

    protected override void OnResponse(SCMateGuestWord resp)
    {
        if (LiveRoom.IsOwnTurn)
        {
            XGame.SendEvent(GameEvents.RealtimeDanmu, resp.Word, resp.UserId);
        }

        LiveRoom.Say(Texts.Get("realtime_hint7", $"{LiveRoom.NameOf(resp.UserId)}{LiveRoom.GuessSeparator}{resp.Word}"));
    }
}
