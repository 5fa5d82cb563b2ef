namespace Tindaro.Game;

/// <summary>A new hint at the word.</summary>
public sealed class XSCUpdateWordMsgCommand : S2CMsgCommand<SCUpdateWord>
{
    protected override ESCRoomMsg FuncId => ESCRoomMsg.ScUpdateWord;

    protected override void OnResponse(SCUpdateWord resp) => XGame.SendEvent(GameEvents.UpdateWord, resp.Word);
}
