/*
 * Ties senders to handlers by plain strings: XGame.SendEvent takes one of these names with its
 * arguments, and a handler that has registered for the name gets both in OnEvent. Since each value
 * is the nameof of its own constant, no two events can share a string, and renaming a constant
 * changes the string with it. One handler may serve several events, which is why XRealtimeModel
 * compares the name before it acts. Arguments are read by position and type, as in
 * GetArgv<string>(0), so a sender and its handlers must be changed together.
 */
namespace Tindaro.Game;

/// <summary>The names of the game's events.</summary>
public static class GameEvents
{
    public const string AddBarrage = nameof(AddBarrage);
    public const string CanShowBarrage = nameof(CanShowBarrage);
    public const string ChangeDress = nameof(ChangeDress);
    public const string CheckWordOK = nameof(CheckWordOK);

    /// <summary>The word check turned the text down, or could not be had; raised after its dialog opened.</summary>
    public const string CheckWordRefused = nameof(CheckWordRefused);

    public const string CloseClub = nameof(CloseClub);
    public const string CollectOkEvent = nameof(CollectOkEvent);
    public const string EnterGame = nameof(EnterGame);
    public const string FillComplete = nameof(FillComplete);
    public const string GetGameCollectOk = nameof(GetGameCollectOk);
    public const string GetMoreGames = nameof(GetMoreGames);
    public const string HideLoginBtn = nameof(HideLoginBtn);
    public const string HideTapTapRedImg = nameof(HideTapTapRedImg);
    public const string LikeFailed = nameof(LikeFailed);
    public const string LoginExpired = nameof(LoginExpired);
    public const string LoginFailed = nameof(LoginFailed);
    public const string OnDanmuEditComplete = nameof(OnDanmuEditComplete);
    public const string OnNameEditComplete = nameof(OnNameEditComplete);
    public const string OnSelectIcon = nameof(OnSelectIcon);
    public const string OnWebsocketOpen = nameof(OnWebsocketOpen);
    public const string OpenClub = nameof(OpenClub);
    public const string PingSuccess = nameof(PingSuccess);
    /// <summary>
    /// Carries the chat line as argument 0. XRealtimeModel registers for it in Init and appends the
    /// line to ChatLog, a null as an empty line. Its Reset sends the event only after clearing the
    /// log, so that the notice of the player's entry is not wiped.
    /// </summary>
    public const string RealtimeChat = nameof(RealtimeChat);
    public const string RealtimeDanmu = nameof(RealtimeDanmu);
    public const string RealtimeDrawerLeave = nameof(RealtimeDrawerLeave);
    public const string RealtimeGiveUp = nameof(RealtimeGiveUp);
    public const string RealtimeSelectOver = nameof(RealtimeSelectOver);
    public const string RealtimeStartSelect = nameof(RealtimeStartSelect);
    public const string RealtimeSuccess = nameof(RealtimeSuccess);
    public const string RealtimeTimeOut = nameof(RealtimeTimeOut);
    public const string RefreshCount = nameof(RefreshCount);
    public const string RefreshNotice = nameof(RefreshNotice);
    public const string RefreshSliderValue = nameof(RefreshSliderValue);
    public const string RefreshStartView = nameof(RefreshStartView);
    public const string RefreshWord = nameof(RefreshWord);
    public const string ReplayComplete = nameof(ReplayComplete);
    public const string ReplayDraw = nameof(ReplayDraw);
    public const string ReplaySkip = nameof(ReplaySkip);
    public const string SearchComplete = nameof(SearchComplete);
    public const string SendBarrageFailed = nameof(SendBarrageFailed);
    public const string ShowNextBarrage = nameof(ShowNextBarrage);
    public const string ShowNextPage = nameof(ShowNextPage);
    public const string ShowNoticeRedImg = nameof(ShowNoticeRedImg);
    public const string ShowTapTapRedImg = nameof(ShowTapTapRedImg);
    public const string StartDraw = nameof(StartDraw);
    public const string StoryComplete = nameof(StoryComplete);
    public const string StoryItemComplete = nameof(StoryItemComplete);
    public const string StoryReplay = nameof(StoryReplay);
    public const string SubmitAnswered = nameof(SubmitAnswered);
    public const string UpdateBlock = nameof(UpdateBlock);
    public const string UpdateCoin = nameof(UpdateCoin);
    public const string UpdateDress = nameof(UpdateDress);
    public const string UpdateEquipCard = nameof(UpdateEquipCard);
    /// <summary>
    /// Sent by AskFanAndLikeAgain once the player's cached counts are removed. A row that answers
    /// by calling GetFanAndLike shows zeros for now and queues the id, which OnUpdate then sends
    /// off with the others.
    /// </summary>
    public const string UpdateFanAndLike = nameof(UpdateFanAndLike);
    public const string UpdateFollow = nameof(UpdateFollow);
    public const string UpdateInvite = nameof(UpdateInvite);
    /// <summary>
    /// Follows every assignment to LikeCount, even one that leaves the number the same.
    /// </summary>
    public const string UpdateLikeCount = nameof(UpdateLikeCount);
    public const string UpdateResultView = nameof(UpdateResultView);
    public const string UpdateShop = nameof(UpdateShop);
    /// <summary>
    /// Raised whenever CurrentDrawerId is assigned, null included. The new id is already stored by
    /// then, and for a real drawer the old drawing steps are already cleared.
    /// </summary>
    public const string UpdateUserInfo = nameof(UpdateUserInfo);
    public const string UpdateWord = nameof(UpdateWord);
    public const string VideoAdFail = nameof(VideoAdFail);
    public const string WaitViewComplete = nameof(WaitViewComplete);
}
