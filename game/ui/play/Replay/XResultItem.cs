/*
 * Fills one cell from a turn index and sends likes for that turn's author. UpdateUI decides by the
 * index whether the drawing or the guess is shown, and stores the turn in m_record, from which
 * Send takes the author at the press. The cell can thus be filled again for another turn without
 * wiring its buttons anew.
 */
namespace Tindaro.Game;

/// <summary>A cell that shows one turn of the current chain, with its likes and a report button.</summary>
public sealed class XResultItem : XBehaviour
{
    public Image iconImg = null!;
    public Label nameText = null!;
    public Image picture = null!;
    public Label guessText = null!;
    public Button thumbBtn = null!;
    public XReportButton reportBtn = null!;
    public Label likeText = null!;
    public Label selfLikeText = null!;
    public Button UnLikeBtn = null!;

    private RecordItem m_record = new();
    private AlphaGroup group = null!;

    public int m_index { get; private set; }

    public override void Init()
    {
        base.Init();
        thumbBtn.Clicked.Add(Send<XLikeCommand>);
        UnLikeBtn.Clicked.Add(Send<XUnLikeCommand>);
        group = Object.Require<AlphaGroup>();
    }

    /// <summary>Shows the turn of that index; past the chain's end the cell keeps its place but cannot be seen.</summary>
    public void UpdateUI(int index)
    {
        m_index = index;
        var turn = WatchView.Turns.ElementAtOrDefault(index);
        (group.Alpha, group.Interactable) = turn is null ? (0, false) : (1, true);
        // m_record and the texts keep their last turn, which the group has just made unseen and
        // out of reach.
        if (turn is null)
        {
            return;
        }

        m_record = turn;
        // Even indexes show a picture, odd ones a guess: 0 and 2 against 1 and 3.
        var isGuess = int.IsOddInteger(index);
        (picture.Object.Active, guessText.Object.Active, guessText.Text) = (!isGuess, isGuess, turn.Word);
        picture.SetTextureByUrlAsync(isGuess ? null : turn.PicUrl);
        iconImg.ShowAvatar(turn.User);
        nameText.Text = Wording.ShortName(turn.User?.Name ?? "");

        var likes = new AuthorLikes(turn.AuthorId());
        likes.ShowOn(thumbBtn, UnLikeBtn, likeText, selfLikeText);
        (reportBtn.id, reportBtn.Object.Active) = (likes.UserId, likes.IsOther);
    }

    private void Send<T>()
        where T : XCommand, new()
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        XGame.SendCommand<T>(m_record.AuthorId());
    }
}
