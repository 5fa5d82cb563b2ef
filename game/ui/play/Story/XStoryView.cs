/*
 * Runs the story screen for a player who adds a line and for one who watches. OnEnter fills one
 * row per turn, sets the cards for the current state and, unless the player returns from drawing,
 * calls Begin. When joining, that scrolls to the writing card and starts the countdown, and an
 * accepted line leads on to the draw screen. Otherwise Play hides the page's cards and reveals
 * them one at a time, with _lock held from the start of a row's replay until StoryItemComplete; a
 * skip stops that routine and shows the rest at once.
 */
using System.Collections;

namespace Tindaro.Game;

/// <summary>A story's layers as a list: read before writing the next line, or revealed one by one when watching.</summary>
public sealed class XStoryView : FeedView
{
    public const int LongestLine = 60;

    private const float OpeningSeconds = 0.2f;
    private const float BetweenSeconds = 1;
    private const float NearBottom = 0.05f;

    public TextField input = null!;
    public Button nextBtn = null!;
    public XStoryItem item = null!;
    public SceneObject selfCreation = null!;
    public SceneObject shareGO = null!;
    public Label topic = null!;
    public Label selfLayer = null!;
    public Label characterLimit = null!;
    public Button playAgainBtn = null!;
    public Label playAgainText = null!;
    public Label shareTitle = null!;
    public Label shareContent = null!;
    public Label shareLayer = null!;
    public SceneObject timer = null!;
    public Graphic timeRing = null!;
    public Label timeText = null!;

    /// <summary>
    /// Rows are kept between visits and reused by index, so the list only grows; OnExit hides them
    /// and FillRows switches on as many as the story has turns.
    /// </summary>
    private readonly List<XStoryItem> itemList = [];
    private readonly List<SceneObject> displayList = [];

    /// <summary>Whether the player has come back from drawing the line.</summary>
    private bool isOld;

    private static bool IsJoining => XGame.GameModel.GameState == GameState.Join;

    public override void Init()
    {
        base.Init();
        RegisterEvent(GameEvents.CheckWordOK);
        RegisterEvent(GameEvents.StoryItemComplete);
        var game = XGame.GameModel;
        game.OnStroyTimeChanged.Add(() => Countdown.Show(timeRing, timeText, game.StoryTime, game.GameTime));
        Wire(nextBtn, () => WordCheck.Send(input.Text));
        input.ValueChanged.Add(OnInputChanged);
        OnInputChanged(input.Text);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        topic.Text = XGame.GameModel.Topic;
        FillRows();
        selfLayer.Text = Texts.Get("layer", Turns.Count + 1);
        FillEndPanel();
        (selfCreation.Active, timer.Active, shareGO.Active) = (IsJoining, IsJoining, !IsJoining);

        isOld = context.Bundle.GetBool(BundleKeys.IsOld);
        // Coming back from drawing keeps the typed line and does not start the countdown again,
        // both of which Begin would do away with.
        if (!isOld)
        {
            Begin();
        }
    }

    public override void OnExit(XContext context)
    {
        base.OnExit(context);
        itemList.ForEach(row => row.Object.Active = false);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        // CheckWordOK answers a guess as well, so a hidden story screen must not open the draw
        // screen for it.
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        if (eventName == GameEvents.CheckWordOK)
        {
            XGame.UIManager.PopAndPush(
                ViewNames.DrawView, XBundle.Create().SetString(BundleKeys.Word, input.Text).SetBool(BundleKeys.IsOld, isOld));
        }
        else
        {
            // StoryItemComplete, the other event registered in Init, ends the wait in RevealNext.
            _lock = false;
        }
    }

    protected override void OnHeld()
    {
        base.OnHeld();
        if (IsJoining)
        {
            // Begin's slow scroll to the writing card would otherwise go on after the player has
            // taken hold of the list.
            Tween.KillAll(scroll);
        }
    }

    protected override void OnBackClick()
    {
        if (XGame.GameModel.IsOpenPersionCenter || !IsJoining)
        {
            base.OnBackClick();
        }
        else
        {
            TurnDialogs.AskToQuit();
        }
    }

    protected override void OnSkipClick()
    {
        if (IsJoining)
        {
            return;
        }

        // The stop comes first, so that Play reveals nothing more, and OnSkip is started only at
        // the end, since this call would end it too.
        StopAllRoutines();
        isComplete = true;
        XGame.SendEvent(GameEvents.StoryReplay);
        displayList.ForEach(waiting => waiting.Active = true);
        displayList.Clear();

        // A row that is revealed but still waits for the list to reach it is as blank as those after it.
        foreach (var row in itemList.Where(row => row.IsRunning && row.draw.Texture is null))
        {
            row.LoadTexture();
        }

        skipBtn.Offer(false);
        XRedraw.Instance.HideCursor();
        StartRoutine(OnSkip());
    }

    private void FillRows()
    {
        // The last visit may have ended before its reveal had shown the topic again.
        scroll.Content.Children[0].Active = true;
        for (var i = 0; i < Turns.Count; i++)
        {
            // With 3 rows left from an earlier visit and 5 turns, copies are made at i = 3 and i =
            // 4. The list grows in step with i, so itemList[i] exists below.
            if (i == itemList.Count)
            {
                itemList.Add(item.Copy(shareGO.Parent));
            }

            itemList[i].UpdateUI(i);
        }
    }

    private void FillEndPanel()
    {
        var isOver = Turns.Count >= XGame.GlobalsTable.Mode2Player;
        // A player who already has a turn in the story cannot join it again. All also holds for an
        // empty list, so a story without turns can be joined.
        var canJoin = !isOver && !IsJoining && Turns.All(turn => turn.AuthorId() != XGame.UserModel.User.UserId);
        var (title, content) = isOver ? ("story_tip5", "story_tip6")
            : canJoin ? ("story_tip9", "story_tip10")
            : ("story_tip7", "story_tip8");
        (shareTitle.Text, shareContent.Text) = (Texts.Get(title), Texts.Get(content));
        shareLayer.Text = Texts.Get(isOver ? "epilog" : "tips");
        playAgainText.Text = Texts.Get(canJoin ? "join_current_game" : "play_again");
        // The panel is filled on each visit; without the clearing, handlers would pile up and one
        // tap would send several commands.
        playAgainBtn.Clicked.Clear();
        Wire(playAgainBtn, canJoin
            ? () => XGame.SendCommand<XJoinTargetGameMsgCommand>(XGame.GameModel.GameId)
            : () => XGame.SendCommand<XJoinStoryMsgCommand>());
    }

    private void Begin()
    {
        input.Text = "";
        Rewind();
        if (IsJoining)
        {
            // One second for each layer and one more: 4 turns take 5 seconds.
            scroll.TweenVerticalPosition(0, Turns.Count + 1).WithEase(Ease.InSine);
            isComplete = true;
            skipBtn.Offer(false);
            XGame.GameModel.StartStoryTimeCountDown();
        }
        else
        {
            StartRoutine(Play());
        }
    }

    private IEnumerator Play()
    {
        displayList.Clear();
        // Only what OnEnter left active takes part: for two turns that is the cover, two rows and
        // the end panel, while the writing card and rows left from a longer story stay hidden.
        displayList.AddRange(scroll.Content.Children.Where(child => child.Active));
        displayList.ForEach(waiting => waiting.Active = false);
        skipBtn.Offer(false, atOnce: true);
        yield return Wait.Seconds(OpeningSeconds);
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Title);
        yield return RevealNext(waitsForScroll: false);
        for (var k = 1; displayList.Count > 0; k++)
        {
            yield return Wait.Seconds(BetweenSeconds);
            skipBtn.Offer(true);
            // The first row follows the cover without waiting for the list; from the second on,
            // the list has to come within 0.05 of its end first.
            yield return RevealNext(waitsForScroll: k > 1);
        }

        isComplete = true;
        skipBtn.Offer(false);
        XGame.SendEvent(GameEvents.StoryComplete);
    }

    private IEnumerator RevealNext(bool waitsForScroll)
    {
        var next = displayList[0];
        displayList.RemoveAt(0);
        next.Active = true;
        curSpeed = maxSpeed / 2;
        yield return null;

        var row = next.Get<XStoryItem>();
        if (row is not null)
        {
            XGame.SendCommand<XPlayAudioCommand>(AudioKind.Review);
        }

        while (waitsForScroll && scroll.VerticalPosition > NearBottom)
        {
            yield return null;
        }

        if (row is not null)
        {
            yield return null;
            // Set before the replay starts, so that a StoryItemComplete raised straight away is
            // not overwritten, which would leave the loop below waiting for good.
            _lock = true;
            // The reveal gives the row a sound of its own, so it runs the replay button's action without the click.
            row.Replay();
            while (_lock)
            {
                yield return null;
            }
        }
    }

    private IEnumerator OnSkip()
    {
        yield return null;

        // At one list length a second, the way to go is also the time it takes.
        scroll.TweenVerticalPosition(0, scroll.VerticalPosition);
        XLog.Debug("发送StoryComplete");
        XGame.SendEvent(GameEvents.StoryComplete);
    }

    private void OnInputChanged(string text)
    {
        // Line breaks are dropped, so "ab\ncd" becomes "abcd"; the counter reads the field again
        // to get the cleaned text.
        input.Text = text.Replace("\r", "").Replace("\n", "");
        characterLimit.Text = Wording.Counter(input.Text, LongestLine);
    }
}
