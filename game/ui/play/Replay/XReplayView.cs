/*
 * Plays the turns of a chain as rows added below one another. Play runs as one routine: it reveals
 * a header, takes each turn through PlayTurn, adds a share card if the chain is open, then shows
 * the end panel. PlayTurn sets _lock, starts the row and waits until OnEvent clears the lock on
 * ReplayComplete. A skip sets isSkip, which stays on for the rest of the visit, drops the pauses
 * around a turn and has later rows finish as soon as they start. Rows stay in itemList between
 * visits and are filled again.
 */
using System.Collections;

namespace Tindaro.Game;

/// <summary>Plays a Normal chain back, turn by turn, as a growing feed.</summary>
public sealed class XReplayView : FeedView
{
    private const float RowSpacing = 40;
    private const float RoomBelowRows = 150;
    private const float HeaderSeconds = 1;
    private const float BeatSeconds = 0.5f;
    private const float AdmireSeconds = 1.5f;

    public XReplayItem item = null!;
    public Button enterBtn = null!;
    public SceneObject bottom = null!;
    public Label title = null!;
    public VerticalLayout layout = null!;

    /// <summary>The part of the end panel that tells what became of a finished chain's first word.</summary>
    public SceneObject outcome = null!;
    public Label outcomeText = null!;

    // By feed position: the header, then the turns, then the share card of an open chain.
    private readonly List<XReplayItem> itemList = [];
    /// <summary>
    /// Feed position being played: 0 is the header, turns[i] is at i + 1, and the share card comes
    /// at turns.Count + 1.
    /// </summary>
    private int index;
    private bool isSkip;
    private Label enterBtnText = null!;

    private static UserInfo Host => new() { Name = "Tindaro", AvatarUrl = "local_icon" };

    public override void Init()
    {
        base.Init();
        RegisterEvent(GameEvents.ReplayComplete);
        RegisterEvent(GameEvents.ReplaySkip);
        enterBtnText = enterBtn.Object.GetInChildren<Label>()!;
        Wire(enterBtn, () => ScreenFlow.JoinChain());
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        Rewind();
        (index, isSkip) = (0, false);
        title.Text = Turns.FirstOrDefault()?.Word;
        enterBtnText.Text = Texts.Get("play_again");
        skipBtn.Offer(true, atOnce: true);
        StartRoutine(Play());
        CheckFollows(Turns);
    }

    public override void OnExit(XContext context)
    {
        base.OnExit(context);
        // Hidden rows are kept for the next visit, and GetHeight leaves them out.
        itemList.ForEach(row => row.Object.Active = false);
        bottom.Active = false;
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Review);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.ReplayComplete)
        {
            _lock = false;
        }
    }

    /// <summary>Fills the row at a feed position, which is made when the position is first reached.</summary>
    public void UpdatePlayer(int n, RecordItem item, bool isShare, bool isReverse)
    {
        // Positions are reached in order, so n is at most the count. A row left from an earlier
        // visit is used again.
        if (n == itemList.Count)
        {
            itemList.Add(this.item.Copy(bottom.Parent));
        }

        itemList[n].UpdateUI(item, isShare, isReverse);
    }

    /// <summary>
    /// With 40 of spacing, rows of 212 and 1264 give 150 + 252 + 1304 = 1706.
    /// </summary>
    public float GetHeight() => RoomBelowRows + scroll.Content.Children.Where(child => child.Active)
        .Sum(child => Layout.PreferredHeight(child, Theme.PageWidth) + layout.Spacing);

    /// <summary>Makes the content as high as its rows.</summary>
    public void MoveLast()
    {
        var content = scroll.Content;
        Tween.KillAll(content);
        content.TweenSizeDelta(content.SizeDelta with { Y = GetHeight() }, 0);
    }

    protected override void OnFirstFrame()
    {
        Object.Add<XAdapt>();
        layout.Spacing = RowSpacing;
    }

    protected override void OnSkipClick()
    {
        (isSkip, _lock) = (true, false);
        // The row at index may not exist yet, for instance while the header is still being read;
        // isSkip then makes PlayTurn skip it.
        if (itemList.ElementAtOrDefault(index) is { IsRunning: true } row)
        {
            row.Skip();
        }

        skipBtn.Offer(false);
    }

    private IEnumerator Play()
    {
        var turns = Turns;
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Title);
        var opening = turns.Count > 0 ? Texts.Get("title_is", turns[0].Word) : Texts.Get("watch_empty");
        yield return Reveal(new RecordItem { User = Host, Word = opening }, isShare: false, isReverse: false);
        index = 1;
        yield return Wait.Seconds(HeaderSeconds);
        while (index <= turns.Count)
        {
            yield return PlayTurn(turns[index - 1]);
        }

        if (!XGame.GameModel.IsOver)
        {
            yield return Reveal(new RecordItem { User = Host, IsDraw = int.IsEvenInteger(index) }, isShare: true, isReverse: false);
        }

        FillOutcome(turns);
        // New rows were added to the same parent after this panel, so it has to move to the end
        // again. It is shown before MoveLast so that its height counts.
        bottom.BringToFront();
        bottom.Active = true;
        skipBtn.Offer(false);
        MoveLast();
        isComplete = true;
    }

    private void FillOutcome(IList<RecordItem> turns)
    {
        outcome.Active = XGame.GameModel.IsOver && turns.Count > 0;
        if (outcome.Active)
        {
            // With a single turn, first and last come from the same record, so the text for a kept
            // word is chosen.
            var (first, last) = (turns[0].Word, turns[^1].Word);
            outcomeText.Text = Texts.Get(first == last ? "replay_word_kept" : "replay_word_changed", first, last);
        }
    }

    private IEnumerator Reveal(RecordItem entry, bool isShare, bool isReverse)
    {
        UpdatePlayer(index, entry, isShare, isReverse);
        // One frame lets the layout place the filled row before it is seen and measured.
        yield return null;
        itemList[index].Show();
        MoveLast();
    }

    private IEnumerator PlayTurn(RecordItem turn)
    {
        // Taken before StartDraw, because a word row sends ReplayComplete from within that call,
        // and a later lock would wait for an event already gone.
        _lock = true;
        yield return Reveal(turn, isShare: false, isReverse: !turn.IsDraw);
        yield return Pause(BeatSeconds);

        var row = itemList[index];
        XGame.SendCommand<XPlayAudioCommand>(int.IsOddInteger(index) ? AudioKind.Review : AudioKind.Word);
        row.StartDraw();
        if (isSkip)
        {
            row.Skip();
        }

        while (_lock)
        {
            yield return null;
        }

        // Only a drawing that ran to its end gets the longer look; a word row is still in Start
        // here and a skipped one in Skip.
        if (row.m_state == XReplayItem.State.End)
        {
            yield return Wait.Seconds(AdmireSeconds);
        }
        else
        {
            curSpeed = maxSpeed;
        }

        index++;
        yield return Pause(BeatSeconds);
    }

    private IEnumerator Pause(float seconds)
    {
        if (!isSkip)
        {
            yield return Wait.Seconds(seconds);
        }
    }
}
