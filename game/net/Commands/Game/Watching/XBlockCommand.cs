namespace Tindaro.Game;

/// <summary>Reports a player. Body: their id, the list of reason numbers, the other reason.</summary>
public sealed class XBlockCommand : XGameSvrMsgCommand<ReqBlock, RespBlock>
{
    protected override void OnRequest(ReqBlock req, XMessage? msg)
    {
        req.UserId = msg.Text();
        req.GameId = XGame.GameModel.GameIdOutsideRooms;
        req.ReasonIds.Add(msg.Value<IEnumerable<int>>(1));
        req.OtherReason = msg.Text(2);
        base.OnRequest(req, msg);
    }

    protected override void OnResponse(ReqBlock req, RespBlock resp)
    {
        base.OnResponse(req, resp);
        XGame.GameModel.Blocks.Add(req.UserId);

        // The server ends the follow of a reported player, so the follow buttons must not go on offering to end it.
        if (XGame.UserModel.FollowList.RemoveUser(req.UserId))
        {
            XGame.SendEvent(GameEvents.UpdateFollow);
        }

        XGame.UserModel.AskFanAndLikeAgain(req.UserId);

        // In a live room, a new turn may have replaced the report screen meanwhile.
        if (XGame.UIManager.GetTopView() == ViewNames.ReportView)
        {
            XGame.UIManager.Pop();
        }

        XHintView.Push("report_success", 2, needMask: false);
    }
}
