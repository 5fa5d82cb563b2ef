namespace Tindaro.Game;

/// <summary>Buys extra drawing time. Body: the game's id, then 0 after a video or 1 to pay with coins.</summary>
public sealed class XDelayTimesMsgCommand : XGameSvrMsgCommand<ReqDelayTimes, RespDelayTimes>
{
    protected override void OnRequest(ReqDelayTimes req, XMessage? msg)
    {
        req.GameId = msg.Text();
        req.Type = msg.Value<int>(1);
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqDelayTimes req, RespDelayTimes resp)
    {
        base.OnResponse(req, resp);

        // A link followed from another window may have left the turn, and opened other screens, while the answer was out.
        if (XGame.UIManager.IsOpen(ViewNames.DrawTimeOverView))
        {
            ((XDrawView)XGame.UIManager.GetView(ViewNames.DrawView)).Delay();
            XGame.UIManager.Pop();
        }

        XGame.UserModel.Coin = resp.Gold;
    }
}
