/*
 * Shows the first turn of the current record as a single exhibit and draws it again when asked.
 * OnEnter picks the turn into m_item, switches between the exhibit and its placeholder, and lets
 * Fill set the texts and start the first replay. StartDraw runs Draw as a routine, which moves
 * m_state from Start to End and reports ReplayComplete, while a skip stops it and loads the
 * finished picture. Likes go out as commands, and the UpdateResultView event brings their new
 * state back to the buttons.
 */
using System.Collections;

namespace Tindaro.Game;

/// <summary>Shows one DrawMaster drawing with its author and likes, and replays it on demand.</summary>
public sealed class XMasterReplayView : WatchView
{
    private const float TopicWidth = 660;
    private const float TopicLineHeight = 73;

    public Label timeText = null!;
    public Label contentText = null!;
    public Image picture = null!;
    public Label likeNumText = null!;
    public Button likeBtn = null!;
    public Button unlikeBtn = null!;
    public Button playAgainBtn = null!;
    public XPlayerInfo playerInfo = null!;
    public Button replayBtn = null!;
    public Label selfLikeNumText = null!;

    /// <summary>Everything about the drawing, and what stands in its place when the record is empty.</summary>
    public SceneObject exhibit = null!;
    public SceneObject noExhibit = null!;

    /// <summary>
    /// Null when the record has no turns, so each use below allows for that.
    /// </summary>
    private RecordItem? m_item;

    public XReplayItem.State m_state { get; private set; }

    // Unlike those of the other watching screens, its buttons act without the click sound.
    protected override void Wire(Button button, Action action) => button.Clicked.Add(action);

    public override void Init()
    {
        base.Init();
        playAgainBtn.Clicked.Add(() => XGame.UIManager.Push(ViewNames.CreateMasterView));
        likeBtn.Clicked.Add(Like);
        unlikeBtn.Clicked.Add(Unlike);
        replayBtn.Clicked.Add(StartDraw);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        m_item = Turns.FirstOrDefault();
        exhibit.Active = contentText.Object.Active = replayBtn.Interactable = skipBtn.Interactable = m_item is not null;
        noExhibit.Active = m_item is null;
        if (m_item is null)
        {
            XLog.Error("Record Data Count == 0 {0}", Turns.Count);
        }
        else
        {
            Fill(m_item);
        }

        CheckFollows(Turns.Take(1));
        RegisterEvent(GameEvents.UpdateResultView);
    }

    public override void OnExit(XContext context)
    {
        base.OnExit(context);
        XGame.RemoveEvent(GameEvents.UpdateResultView, this);
        XGame.ADModel.Hiden(EAdsType.Toutiao, EAdsSceneType.Scene2);
    }

    public override void OnEvent(string eventName, XEventParams args) => UpdateLikeUI();

    public void StartDraw()
    {
        if (m_item is not null)
        {
            // A second press on replay during a replay would otherwise leave two routines drawing
            // into the same picture.
            StopAllRoutines();
            picture.BorrowCanvas();
            m_state = XReplayItem.State.Start;
            StartRoutine(Draw(m_item));
        }
    }

    public void UpdateLikeUI() => new AuthorLikes(m_item?.AuthorId() ?? "").ShowOn(likeBtn, unlikeBtn, likeNumText, selfLikeNumText);

    protected override void OnSkipClick()
    {
        // Draw is cut off before its last steps, so m_state stays Start and no ReplayComplete is
        // sent from here.
        StopAllRoutines();
        XRedraw.Instance.HideCursor();
        picture.SetTextureByUrlAsync(m_item?.PicUrl, isClear: false);
    }

    private void Fill(RecordItem turn)
    {
        timeText.Text = Wording.RecordTime(turn.Timestamp);
        playerInfo.UpdateUI(turn.User);
        contentText.Text = XGame.GameModel.Topic;
        // The width can be measured only after the text is set. A topic 400 wide gets 400 x 73;
        // one of 900 is held to 660 and gets two lines, 146 high.
        var width = contentText.PreferredWidth;
        contentText.Object.Size(Math.Min(width, TopicWidth), width > TopicWidth ? 2 * TopicLineHeight : TopicLineHeight);
        StartDraw();
        UpdateLikeUI();
    }

    private IEnumerator Draw(RecordItem turn)
    {
        yield return picture.Replay(turn);
        m_state = XReplayItem.State.End;
        XGame.SendEvent(GameEvents.ReplayComplete);
    }

    private void Like()
    {
        if (LikeableAuthor() is { } author)
        {
            XLog.Debug("Like");
            XGame.SendCommand<XLikeCommand>(author);
        }
    }

    private void Unlike()
    {
        if (LikeableAuthor() is { } author)
        {
            XGame.SendCommand<XUnLikeCommand>(author);
        }
    }

    /// <summary>
    /// Returns the author's id, or null after logging when there is no turn or its id is blank, so
    /// Like and Unlike send no command without an addressee.
    /// </summary>
    private string? LikeableAuthor()
    {
        var author = m_item?.AuthorId();
        if (!string.IsNullOrWhiteSpace(author))
        {
            return author;
        }

        XLog.Error("非法");
        XLog.Error("{0}", author);
        return null;
    }
}
