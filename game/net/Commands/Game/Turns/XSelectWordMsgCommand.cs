namespace Tindaro.Game;

/// <summary>Names the chosen word, then starts the drawing and closes the word choice.</summary>
public sealed class XSelectWordMsgCommand : XGameSvrMsgCommand<ReqSelectWord, RespSelectWord>
{
    protected override void OnRequest(ReqSelectWord req, XMessage? msg)
    {
        req.GameId = XGame.GameModel.GameId ?? "";
        req.WordId = XGame.GameModel.Words[XGame.GameModel.SelectIndex].Id;
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqSelectWord req, RespSelectWord resp)
    {
        base.OnResponse(req, resp);

        // A link followed from another window may have left the turn, and opened other screens, while the answer was out.
        if (XGame.UIManager.IsOpen(ViewNames.SelectView))
        {
            XGame.SendEvent(GameEvents.StartDraw);
            XGame.UIManager.Pop();
        }
    }
}
