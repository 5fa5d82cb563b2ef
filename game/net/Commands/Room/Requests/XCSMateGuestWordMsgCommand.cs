/*
 * Copies the body into Word; the mock echoes it as a missed guess by the own player, under the id
 * that XSCMateGuestWordMsgCommand handles.
 */
namespace Tindaro.Game;

/// <summary>Sends a guess to the room. Body: the guess.</summary>
public sealed class XCSMateGuestWordMsgCommand : C2SMsgCommand<CSMateGuestWord>
{
    protected override ECSRoomMsg FuncId => ECSRoomMsg.CsMateGuestWord;

    protected override void OnRequest(CSMateGuestWord req, IMessage message) => req.Word = message.Text();

    protected override void OnMock(CSMateGuestWord req) =>
        FakeNotice.Send(ESCRoomMsg.ScMateGuestWord, new SCMateGuestWord { Word = req.Word, UserId = XGame.UserModel.User.UserId });
}
