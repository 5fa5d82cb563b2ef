namespace Tindaro.Game;

/// <summary>Submits a layer of a story. Body: the line of text, the <see cref="Draw"/>, the picture.</summary>
public sealed class XPushStoryMsgCommand : XSubmitMsgCommand<ReqPushStory, RespPushStory>
{
    protected override void OnRequest(ReqPushStory req, XMessage? msg)
    {
        req.GameId = XGame.GameModel.GameId ?? "";
        req.Word = msg.Text();
        req.Draw = Stamped(msg.Value<Draw>(1));
        req.Pic = msg.Text(2);
        base.OnRequest(req, msg);
    }
}
