/*
 * Fills one row of the feed and plays its turn. XReplayView calls UpdateUI, which sets the row up
 * unseen, then Show a frame later, then StartDraw. A drawing runs through Draw; other rows have
 * nothing to play and report ReplayComplete at once, so the feed can wait for the same event in
 * either case. Rows are used again for other turns, so UpdateUI and Reverse set each switch both
 * ways.
 */
using System.Collections;

namespace Tindaro.Game;

/// <summary>One row of the replay feed: the header, a drawing, a guess or the share card.</summary>
public sealed class XReplayItem : XBehaviour
{
    public const float TallHeight = 1264;
    public const float WordHeight = 212;

    private const float LikeScale = 0.8f;

    public Image pic = null!;
    public Label word = null!;
    public XPlayerInfo playerInfo = null!;
    public SceneObject shareContent = null!;
    public Label timeText = null!;
    public Button picBtn = null!;
    public Button likeBtn = null!;
    public Button unlikeBtn = null!;
    public Label likeNum = null!;
    public Label selfLikeNum = null!;
    public SceneObject likeParent = null!;

    /// <summary>
    /// Starts as an empty record, so the like handlers have one to read before the first fill. They
    /// read the field at the press, and so follow the row to its next turn.
    /// </summary>
    private RecordItem m_item = new();
    private bool needDraw;
    private bool m_isShare;

    /// <summary>
    /// UpdateUI sets Init, StartDraw sets Start or, for a share card, Skip, Draw ends in End and
    /// Skip() in Skip; None is the value before the first fill.
    /// </summary>
    public enum State
    {
        None,
        Init,
        Start,
        End,
        Skip,
    }

    public State m_state { get; private set; }

    private AlphaGroup group => Object.Require<AlphaGroup>();

    public override void Init()
    {
        base.Init();
        likeBtn.Clicked.Add(() => XGame.SendCommand<XLikeCommand>(m_item.AuthorId()));
        unlikeBtn.Clicked.Add(() => XGame.SendCommand<XUnLikeCommand>(m_item.AuthorId()));
        RegisterEvent(GameEvents.UpdateResultView);
    }

    public override void OnEvent(string eventName, XEventParams args) => UpdateLikeUI();

    /// <summary>Fills the row and makes room for it; it stays unseen until <see cref="Show"/>.</summary>
    public void UpdateUI(RecordItem item, bool isShare, bool isReverse)
    {
        (m_item, m_isShare, needDraw) = (item, isShare, item.IsDraw);
        var invites = isShare && !XGame.GameModel.IsOver;
        var isTall = needDraw || invites;
        if (invites)
        {
            pic.Empty();
        }
        else if (needDraw)
        {
            pic.BorrowCanvas();
        }

        pic.Object.Active = picBtn.Object.Active = isTall;
        (word.Object.Active, word.Text) = (!isTall, item.Word);
        shareContent.Active = invites;
        Object.High(isTall ? TallHeight : WordHeight);
        Reverse(isReverse);
        timeText.Text = item.Timestamp == 0 ? "" : Wording.RecordTime(item.Timestamp);
        playerInfo.UpdateUI(item.User);
        m_state = State.Init;
        group.Alpha = 0;
        Object.Active = true;
        UpdateLikeUI();
    }

    /// <summary>Mirrors the row, as a guess answers a drawing from the other side, and turns its texts readable again.</summary>
    public void Reverse(bool isReverse)
    {
        var name = playerInfo.playerName!;
        var mirror = new Vector2(isReverse ? -1 : 1, 1);
        foreach (var part in (Component[])[this, playerInfo.icon, name, word, timeText, likeNum, selfLikeNum])
        {
            part.Object.Scale = mirror;
        }

        name.Object.Pivot = word.Object.Pivot = isReverse ? Anchor.TopRight : Anchor.TopLeft;
        var likes = likeBtn.Object.Parent!;
        // In a reversed row the likes hang on the word, which UpdateUI hides in tall rows, so the
        // feed reverses only rows without a drawing. The x scales of row, word and likes then
        // multiply to -1 * -1 * -0.8 = -0.8.
        likes.SetParent(isReverse ? word.Object : likeParent);
        likes.Scale = mirror * LikeScale;
    }

    public void UpdateLikeUI() => new AuthorLikes(m_item.AuthorId()).ShowOn(likeBtn, unlikeBtn, likeNum, selfLikeNum);

    public void Show() => group.Alpha = 1;

    public void StartDraw()
    {
        m_state = m_isShare ? State.Skip : State.Start;
        if (needDraw && !m_isShare)
        {
            StartRoutine(Draw());
        }
        else
        {
            XGame.SendEvent(GameEvents.ReplayComplete);
        }
    }

    public void Skip()
    {
        // A row that is not in Start, such as one already drawn, only passes ReplaySkip on.
        if (m_state == State.Start)
        {
            StopAllRoutines();
            if (needDraw)
            {
                pic.SetTextureByUrlAsync(m_item.PicUrl, isClear: false);
            }

            XGame.SendEvent(GameEvents.ReplayComplete);
            XRedraw.Instance.HideCursor();
            m_state = State.Skip;
        }

        XGame.SendEvent(GameEvents.ReplaySkip);
    }

    private IEnumerator Draw()
    {
        yield return pic.Replay(m_item);
        // End comes before the finished picture is loaded and ReplayComplete after it, so the feed
        // waits for that picture before it goes on.
        m_state = State.End;
        yield return pic.SetTextureByUrlRoutine(m_item.PicUrl, isClear: false);
        XGame.SendEvent(GameEvents.ReplayComplete);
    }
}
