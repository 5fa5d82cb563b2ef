/*
 * Stores the fetched notice in the game model and raises RefreshNotice after an answer and after
 * an error alike, so a listener is told in both cases.
 */
namespace Tindaro.Game;

/// <summary>Fetches the current notice and marks it when the player has not seen it.</summary>
public sealed class XGameNoticeMsgCommand : XDataSvrMsgCommand<ReqGameNotice, RespGameNotice>
{
    protected override bool IsBackground => true;

    public override void OnError(int code, string msg)
    {
        XGame.SendEvent(GameEvents.RefreshNotice);
        base.OnError(code, msg);
    }

    protected override void OnResponse(ReqGameNotice req, RespGameNotice resp)
    {
        XLog.Debug("公告回调：{0} id:{1}", resp.ContentImgUrl, resp.Id);
        // The saved id is only read here, so the same notice counts as new at each fetch until the
        // preference holds its id.
        var isNew = Preferences.GetString(PreferenceKeys.NoticeId) != resp.Id;
        XGame.GameModel.NoticeData = resp;
        if (isNew)
        {
            XGame.SendEvent(GameEvents.ShowNoticeRedImg);
        }

        XGame.GameModel.IsNewNotice = isNew;
        XGame.SendEvent(GameEvents.RefreshNotice);
    }
}
