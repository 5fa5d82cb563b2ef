namespace Tindaro.Game;

/// <summary>Has a typed text screened, and lists the refused words if there are any. Body: the text.</summary>
/// <remarks>Every check ends in "CheckWordOK" or, once its dialog is open, in "CheckWordRefused".</remarks>
public sealed class XCheckWordMsgCommand : XGameSvrMsgCommand<ReqCheckWord, RespCheckWord>
{
    protected override void OnRequest(ReqCheckWord req, XMessage? msg)
    {
        req.Word = msg.Text();
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqCheckWord req, RespCheckWord resp)
    {
        base.OnResponse(req, resp);
        if (resp.BadWords.Count == 0)
        {
            XGame.SendEvent(GameEvents.CheckWordOK);
            return;
        }

        var content = $"{string.Join(' ', resp.BadWords)} {Texts.Get("illegal_word_hint")}";
        XPopUpView.PushWithoutI18n(Texts.Get(NetDialogs.TipTitle), content, NetDialogs.Close);
        XGame.SendEvent(GameEvents.CheckWordRefused);
    }

    public override void OnError(int code, string msg)
    {
        base.OnError(code, msg);
        XGame.SendEvent(GameEvents.CheckWordRefused);
    }

    protected override void OnDropped()
    {
        base.OnDropped();
        XGame.SendEvent(GameEvents.CheckWordRefused);
    }
}
