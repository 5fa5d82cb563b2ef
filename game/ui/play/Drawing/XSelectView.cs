/*
 * Offers the words of the game model on a row of buttons and passes the choice on. Choose stores
 * the index and then acts by mode, while the refresh button asks for new words after a video, and
 * RefreshWord redraws the buttons when they arrive. The mask is lifted by the video's own
 * callback, by VideoAdFail and by OnEnter.
 */
namespace Tindaro.Game;

/// <summary>The choice of the word to draw.</summary>
public sealed class XSelectView : XView
{
    public Label backText = null!;
    public Button[] selectBtns = [];
    public Label[] selectTexts = [];
    public Button refreshBtn = null!;

    /// <summary>Covers the screen while the video for new words runs.</summary>
    public SceneObject mask = null!;

    public override void Init()
    {
        base.Init();
        selectBtns.OnClick(Choose);
        refreshBtn.Clicked.Add(() => RewardedVideo.Watch(
            () => XGame.SendCommand<XRefreshWordsMsgCommand>(XGame.GameModel.GameId),
            cover: () => mask.Active = true,
            uncover: () => mask.Active = false));
        RegisterEvent(GameEvents.RefreshWord);
        RegisterEvent(GameEvents.VideoAdFail);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        ShowWords();
        mask.Active = false;
        refreshBtn.Object.Active = XGame.GameModel.Mode != EGameMode.GmRealtime;
        backText.Text = TurnWidgets.BackCaption;
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.RefreshWord)
        {
            ShowWords();
        }
        else
        {
            mask.Active = false;
        }
    }

    private static void Choose(int index)
    {
        // Stored before anything is sent, because the drawing screen looks up the word by
        // SelectIndex when StartDraw arrives. A live choice raises that event and closes the view
        // here; a Normal one only sends its command.
        XGame.GameModel.SelectIndex = index;
        switch (XGame.GameModel.Mode)
        {
            case EGameMode.GmNormal:
                XGame.SendCommand<XSelectWordMsgCommand>();
                break;
            case EGameMode.GmRealtime:
                XGame.SendCommand<XCSMasterSelectWordMsgCommand>();
                XGame.SendEvent(GameEvents.StartDraw);
                XGame.UIManager.Pop();
                break;
        }
    }

    private void ShowWords()
    {
        for (var i = 0; i < selectBtns.Length; i++)
        {
            // Buttons beyond the list are hidden: with two words and three buttons, index 2 gives
            // null and the third disappears.
            var word = XGame.GameModel.Words.ElementAtOrDefault(i);
            (selectBtns[i].Object.Active, selectTexts[i].Text) = (word is not null, word?.Word_);
        }
    }
}
