/*
 * Runs a drawing turn in each game mode, from OnEnter to the answer to the submission. OnEnter
 * resets the screen and either waits for a word or begins drawing at once; StartDraw then brings
 * in the chosen word, and the countdown starts at a point that depends on the mode. The enter
 * button asks for confirmation, stops the clock and hands record and picture to Submission, whose
 * answer sets the _isHandedIn that GoBack reads. DrawEnabled in the shared game model is switched
 * along with these steps.
 */
using System.Collections;

namespace Tindaro.Game;

/// <summary>The screen on which a player draws, in every mode: it runs the turn from its word to its submission.</summary>
public sealed class XDrawView : XView
{
    private const string LocalDrawing = "test";

    public DrawCanvas canvas = null!;
    public DrawToolbox tools = null!;
    public Button enterBtn = null!;
    public Button backBtn = null!;
    public Graphic countDownImg = null!;
    public Label countDownText = null!;
    public SceneObject timeContent = null!;
    public Label titleText = null!;
    public Label questionText = null!;
    public Label NumberText = null!;
    public XPlayerInfo PlayerInfo = null!;

    /// <summary>The row of <see cref="PlayerInfo"/> and its follow button.</summary>
    public SceneObject previousPlayer = null!;

    private float curTime;
    /// <summary>
    /// True from the opening of the submit dialog until CloseConfirmation, so that a countdown
    /// running out knows whether a dialog of this screen may need removing.
    /// </summary>
    private bool secConfirm;
    private bool _isHandedIn;

    public EDrawType curMode
    {
        get => tools.curMode;
        set => tools.curMode = value;
    }

    private static XGameModel Game => XGame.GameModel;

    private static bool IsLive => Game.Mode == EGameMode.GmRealtime;

    public override void Init()
    {
        base.Init();
        enterBtn.Clicked.Add(AskToSubmit);
        backBtn.Clicked.Add(GoBack);
        RegisterEvent(GameEvents.StartDraw);
        RegisterEvent(GameEvents.WaitViewComplete);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        RegisterEvent(GameEvents.ReplayDraw);
        ResetScreen();
        // A story opened with IsOld set keeps its canvas, so the player goes on with the strokes
        // already there; other entries empty canvas, record and undo history.
        if (!(Game.Mode == EGameMode.GmStory && context.Bundle.GetBool(BundleKeys.IsOld)))
        {
            Clear();
        }

        switch (Game.Mode)
        {
            case EGameMode.GmRealtime:
                RegisterEvent(GameEvents.UpdateUserInfo);
                AwaitWord();
                // The live clock runs while the word is still being chosen, because CountDown
                // takes the time left from the room; StartDraw therefore does not start it again.
                StartCountDown();
                break;
            // In round 0 the word is still to be picked, and StartDraw begins both drawing and
            // clock. In other rounds the word comes in the bundle, and the clock waits for
            // WaitViewComplete.
            case EGameMode.GmNormal when Game.Round == 0:
                AwaitWord();
                break;
            case EGameMode.GmNormal:
                BeginDrawing(context.Bundle.GetString(BundleKeys.Word));
                previousPlayer.Active = true;
                PlayerInfo.UpdateUI(Game.LastRecord?.User);
                XWaitView.Push("prepare_draw");
                break;
            case EGameMode.GmStory:
                BeginDrawing(context.Bundle.GetString(BundleKeys.Word));
                StartCountDown();
                break;
            case EGameMode.GmDrawMaster:
                BeginDrawing(Game.Topic);
                break;
        }
    }

    public override void OnExit(XContext context)
    {
        base.OnExit(context);
        if (IsLive)
        {
            // A live drawing is taken from the canvas on leaving, since ResetScreen hides the
            // submit button in this mode.
            XGame.RealtimeModel.Picture = canvas.pannel.Texture;
        }

        Game.DrawEnabled = false;
        XGame.RemoveEvent(GameEvents.ReplayDraw, this);
        XGame.RemoveEvent(GameEvents.UpdateUserInfo, this);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        switch (eventName)
        {
            case GameEvents.StartDraw:
                XLog.Debug("======= StartDraw");
                // An index outside the list gives a null question instead of an exception; with
                // three words, SelectIndex 2 is the last that finds one.
                BeginDrawing(Game.Words.ElementAtOrDefault(Game.SelectIndex)?.Word_);
                if (!IsLive)
                {
                    StartCountDown();
                }

                break;
            case GameEvents.WaitViewComplete when IsRunning:
                StartCountDown();
                break;
            case GameEvents.UpdateUserInfo:
                ShowRoom();
                break;
            case GameEvents.ReplayDraw:
                BeginDrawing(Game.Words.FirstOrDefault()?.Word_);
                break;
        }
    }

    /// <summary>Restarts the countdown once extra time has been granted.</summary>
    public void Delay()
    {
        if (Game.Mode == EGameMode.GmStory)
        {
            // CountDown reads StoryTime in this mode instead of subtracting frames, so the story's
            // clock is started before the routine that reads it.
            Game.StartStoryTimeCountDown();
        }

        if (Game.Mode is EGameMode.GmNormal or EGameMode.GmStory)
        {
            StartCountDown();
        }
    }

    /// <summary>Empties the canvas, its record and its undo history.</summary>
    public void Clear() => canvas.draw.ClearAll();

    /// <summary>A developer's aid: replays the built-in drawing here, and lets the player draw on over it.</summary>
    public void DrawLocalDatas() => StartRoutine(canvas.Adopt(Draw.Parser.ParseJson(Resources.Require<string>(LocalDrawing))));

    private void ResetScreen()
    {
        (secConfirm, _isHandedIn) = (false, false);
        Countdown.Show(countDownImg, countDownText, Game.GameTime, Game.GameTime);
        timeContent.Active = Game.Mode != EGameMode.GmDrawMaster;
        backBtn.Object.GetInChildren<Label>()!.Text = TurnWidgets.BackCaption;
        (enterBtn.Object.Active, enterBtn.Interactable) = (!IsLive, true);
        (NumberText.Text, NumberText.Object.Active) = ("", IsLive);
        previousPlayer.Active = false;
        tools.SelectColor(0);
        canvas.zoom.Reset();
    }

    private void AwaitWord()
    {
        Game.DrawEnabled = false;
        curMode = EDrawType.Null;
        questionText.Object.Active = false;
        ShowTitle("select_word");
    }

    private void BeginDrawing(string? question)
    {
        Game.DrawEnabled = true;
        tools.SelectSize(0);
        (questionText.Text, questionText.Object.Active) = (question, true);
        ShowTitle("please_draw");
    }

    private void ShowTitle(string keyOutsideRooms)
    {
        if (IsLive)
        {
            ShowRoom();
        }
        else
        {
            titleText.Text = Texts.Get(keyOutsideRooms);
        }
    }

    private void ShowRoom()
    {
        titleText.Text = Texts.Get("room_title", Game.RoomId);
        NumberText.Text = Texts.Get("room_people_count", XGame.RealtimeModel.RoommateList.Count);
    }

    private void StartCountDown()
    {
        // Two countdowns at once would both write curTime and take time off twice per frame, so
        // the old one is stopped first. This also ends a replay begun by DrawLocalDatas.
        StopAllRoutines();
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        for (curTime = Game.GameTime; curTime > 0;)
        {
            // The story and the live room supply the time left, while a Normal turn subtracts the
            // frame: 30 with a frame of 0.5 becomes 29.5. Max holds the result at 0, which is
            // shown for one frame before the loop ends; a GameTime of 0 skips the loop altogether.
            curTime = Math.Max(0, Game.Mode switch
            {
                EGameMode.GmStory => Game.StoryTime,
                EGameMode.GmRealtime => LiveRoom.SecondsLeft(Game.GameTime),
                _ => curTime - Clock.DeltaTime,
            });
            Countdown.Show(countDownImg, countDownText, curTime, Game.GameTime);
            yield return null;
        }

        // A live turn is ended by the room.
        if (!IsLive)
        {
            // The confirmation goes before the time-over view is pushed, because CloseConfirmation
            // removes it only while it is on top.
            CloseConfirmation();
            XGame.UIManager.Push(ViewNames.DrawTimeOverView);
        }
    }

    private void AskToSubmit()
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        if (canvas.draw.GetHistory().Datas.Count == 0)
        {
            XHintView.Push("none_draw_history", 1.5f, needMask: false);
            return;
        }

        secConfirm = true;
        XPopUpView.Push("warm_tip", "whether_submit", OnEnterBtn, CloseConfirmation);
    }

    private void CloseConfirmation()
    {
        // Another dialog may have taken the confirmation's place and gone again.
        if (secConfirm && XGame.UIManager.GetTopView() == ViewNames.PopUpView)
        {
            XGame.UIManager.Pop();
        }

        secConfirm = false;
    }

    private void OnEnterBtn()
    {
        CloseConfirmation();
        // The drawing is ended before Submission.Send is called, since SendDrawing reads history
        // and picture from the same canvas.
        canvas.draw.DrawEnd();
        StopAllRoutines();
        Game.DrawEnabled = false;
        Submission.Send(this, SendDrawing, OnSubmitAnswered);
    }

    private void SendDrawing()
    {
        var (record, picture) = (canvas.draw.GetHistory(), canvas.draw.ToBase64());
        switch (Game.Mode)
        {
            case EGameMode.GmDrawMaster:
                XGame.SendCommand<XPushMasterMsgCommand>(record, picture);
                break;
            case EGameMode.GmStory:
                XGame.SendCommand<XPushStoryMsgCommand>(questionText.Text, record, picture);
                break;
            default:
                XGame.SendCommand<XPushDrawMsgCommand>(record, picture);
                break;
        }
    }

    // After a failure the clock stays stopped, so that trying again cannot cost the player the drawing.
    private void OnSubmitAnswered(bool accepted)
    {
        _isHandedIn = accepted;
        // Both switches get the same value: a failure (accepted is false) sets them to true, so
        // the player can draw on and submit again.
        Game.DrawEnabled = enterBtn.Interactable = !accepted;
        if (accepted)
        {
            TurnDialogs.ShowDrawingDone();
        }
    }

    private void GoBack()
    {
        // Tested before the modes, so that after an accepted drawing the button leads to the
        // lobby, with no question about discarding or quitting.
        if (_isHandedIn)
        {
            ScreenFlow.ShowLobby();
        }
        else if (Game.Mode == EGameMode.GmStory)
        {
            XGame.UIManager.PopAndPush(ViewNames.StoryView, XBundle.Create().SetBool(BundleKeys.IsOld, true));
        }
        else if (Game.Mode == EGameMode.GmDrawMaster)
        {
            TurnDialogs.AskToDiscard();
        }
        else
        {
            XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
            TurnDialogs.AskToQuit();
        }
    }
}
