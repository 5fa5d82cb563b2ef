namespace Tindaro.Game;

/// <summary>Has a typed text screened, and lists the refused words if there are any. Body: the text.</summary>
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
    }
}
