/*
 * Takes a guessing turn from the waiting view through the replay to the submitted word.
 * WaitViewComplete starts Replay, and its end or a press on skip leads to BeginGuessing, which
 * starts the countdown. Submit stops the routines and sends the word to be checked; CheckWordOK
 * then submits it, while a refusal lets the countdown run on. Replay and countdown are routines of
 * this view, so StopAllRoutines halts whichever is running.
 */
using System.Collections;

namespace Tindaro.Game;

/// <summary>The guessing turn of a Normal chain: the player sees a drawing replayed and names it against the clock.</summary>
public sealed class XGuessView : XView
{
    public Graphic countDownImg = null!;
    public Label countDownText = null!;
    public XPlayerInfo PlayerInfo = null!;
    public Image pannel = null!;
    public Button enterBtn = null!;
    public TextField input = null!;
    public Button skipBtn = null!;
    public Button replayBtn = null!;

    /// <summary>
    /// Kept in a field so that a stopped countdown can resume: halted at 41.5 seconds, the next
    /// CountDown goes on from 41.5, not from the full time.
    /// </summary>
    private float curTime;

    // Whether the countdown had begun when the guess was handed in, so that a refused guess lets it run on.
    private bool _counting;

    private static XGameModel Game => XGame.GameModel;

    /// <summary>
    /// Without a last record an empty one stands in, so the callers can read its members without a
    /// null test.
    /// </summary>
    private static RecordItem Drawing => Game.LastRecord ?? new RecordItem();

    public override void Init()
    {
        base.Init();
        RegisterEvent(GameEvents.WaitViewComplete);
        RegisterEvent(GameEvents.CheckWordOK);
        RegisterEvent(GameEvents.CheckWordRefused);
        enterBtn.Clicked.Add(Submit);
        skipBtn.OnClickWithSound(Skip);
        replayBtn.OnClickWithSound(ReplayAgain);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        pannel.BorrowCanvas();
        PlayerInfo.UpdateUI(Drawing.User);
        input.Text = "";
        (curTime, _counting) = (Game.GameTime, false);
        Countdown.Show(countDownImg, countDownText, curTime, Game.GameTime);
        XWaitView.Push("prepare_guess");
        skipBtn.Offer(false, atOnce: true);
        (replayBtn.Object.Active, enterBtn.Interactable) = (false, true);
    }

    public override void OnExit(XContext context)
    {
        base.OnExit(context);
        XRedraw.Instance.Clear();
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        // The events are registered once in Init, so one that arrives while the view is not
        // running is dropped here.
        if (!IsRunning)
        {
            return;
        }

        if (eventName == GameEvents.WaitViewComplete)
        {
            input.Focus();
            StartRoutine(Replay());
        }
        else if (eventName == GameEvents.CheckWordRefused)
        {
            RunOn();
        }
        else
        {
            Submission.Send(this, () => XGame.SendCommand<XPushWordCommand>(input.Text), OnSubmitAnswered);
        }
    }

    private IEnumerator Replay()
    {
        skipBtn.Offer(true, atOnce: true);
        yield return pannel.Replay(Drawing);
        BeginGuessing();
    }

    private void Skip()
    {
        // Ends the replay first; left running, it would reach BeginGuessing by itself and start a
        // second countdown.
        StopAllRoutines();
        XRedraw.Instance.HideCursor();
        pannel.SetTextureByUrlAsync(Drawing.PicUrl, isClear: false);
        input.Focus();
        BeginGuessing();
    }

    private void BeginGuessing()
    {
        skipBtn.Offer(false);
        replayBtn.Object.Active = true;
        _counting = true;
        StartRoutine(CountDown());
    }

    /// <summary>Lets the countdown that the guess stopped go on from where it stood; one not yet begun waits for the skip.</summary>
    private void RunOn()
    {
        if (_counting)
        {
            StartRoutine(CountDown());
        }
    }

    private void ReplayAgain()
    {
        XRedraw.Instance.Clear();
        pannel.BorrowCanvas();
        // Run by XRedraw and not by this view, so the countdown goes on beside it and the
        // StopAllRoutines in Submit does not end it.
        XRedraw.Instance.StartRoutine(pannel.Replay(Drawing));
        input.Focus();
    }

    private IEnumerator CountDown()
    {
        while (curTime > 0)
        {
            curTime = Math.Max(curTime - Clock.DeltaTime, 0);
            Countdown.Show(countDownImg, countDownText, curTime, Game.GameTime);
            yield return null;
        }

        // Cleared before quitting, so that a later RunOn does nothing; with curTime at 0, a new
        // CountDown would skip its loop and quit the game again.
        _counting = false;
        XGame.SendCommand<XQuitGameCommand>(false);
        TurnDialogs.ShowGuessTimedOut();
    }

    private void Submit()
    {
        // The clock stands still while the word is checked. If Send returns false, RunOn resumes
        // it at once; otherwise the check's event decides.
        StopAllRoutines();
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        if (!WordCheck.Send(input.Text))
        {
            RunOn();
        }
    }

    private void OnSubmitAnswered(bool accepted)
    {
        enterBtn.Interactable = !accepted;
        if (accepted)
        {
            TurnDialogs.ShowGuessDone();
        }
    }
}
