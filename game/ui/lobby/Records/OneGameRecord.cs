/*
 * Draws the game at a list index and keeps it for the tap. UpdateUi finds the game for the current
 * mode, hides the row if there is none, and otherwise passes it to UpdateUI, which stores game and
 * type, fills the widgets and ends in ShowStatus. OnFrame later reads the stored type to animate
 * the status. Subclasses override the mode, scale, source or tap, and share m_index and m_info.
 */
namespace Tindaro.Game;

/// <summary>A Normal or Story game as a row of a list; a tap opens its review.</summary>
public class OneGameRecord : XUIBehaviour, IUpdateUi
{
    private const float DotSeconds = 0.5f;

    public Image? icon;
    public Label nameText = null!;
    public Label? round;
    public Label status = null!;
    public Button checkBtn = null!;
    public SceneObject redDot = null!;
    public Image pic = null!;
    public Label word = null!;
    public Label? timeText;
    public Graphic checkImg = null!;

    protected int m_index;
    protected GameInfo? m_info;

    private EGameType m_type;
    private float dotTime;
    private int dotNum;
    /// <summary>
    /// Init has to fill this before OnFrame advances a Processing row, since the step there is
    /// taken modulo its length.
    /// </summary>
    private string[] ProcessingStr = [];

    public override void Init()
    {
        base.Init();
        // The delegate binds to the override of the row's actual type, so a subclass changes the
        // tap without wiring the button again.
        checkBtn.Clicked.Add(OnCheckBtn);
        ProcessingStr = [Texts.Get("ongoing"), Texts.Get("ongoing1"), Texts.Get("ongoing2"), Texts.Get("ongoing3")];
    }

    public virtual float GetScale() => 1;

    public virtual EGameMode GetMode() => XGame.GameModel.Mode;

    public virtual void OnCheckBtn()
    {
        if (m_info is not null)
        {
            XGame.SendCommand<XReviewCommand>(m_info.GameId);
        }
    }

    public virtual void UpdateUi(int index)
    {
        m_index = index;
        // Other modes have no lists here, so the row keeps its content and visibility.
        if (GetMode() is not (EGameMode.GmNormal or EGameMode.GmStory))
        {
            return;
        }

        var (user, isNormal, isCollection) = (XGame.UserModel, GetMode() == EGameMode.GmNormal, XGame.GameModel.IsOpenPersionCenter);
        // Collections are one list per mode, while records are split further by type; a type
        // without a list gives null and hides the row.
        var games = isCollection
            ? isNormal ? user.NormalCollectDict : user.StoryCollectDict
            : (isNormal ? user.NormalRecordDict : user.StoryRecordDict).GetValueOrDefault(user.CurCheckRecordType);
        var game = games?.ElementAtOrDefault(index);
        Object.Active = game is not null;
        if (game is null)
        {
            XLog.Debug("隐藏");
            return;
        }

        UpdateUI(game, isCollection ? EGameType.Recommend : user.CurCheckRecordType);
    }

    public void UpdateUI(GameInfo info, EGameType type)
    {
        Object.Scale = Vector2.One;
        (m_info, m_type) = (info, type);
        var last = info.RecentData ?? new RecordItem();
        var player = last.User ?? new UserInfo();
        icon?.ShowAvatar(player, GetScale());

        var isStory = GetMode() == EGameMode.GmStory;
        // In Normal mode an odd round shows the picture and an even one the words: round 3 hides
        // word, round 4 hides pic. Story shows both.
        var endsInDrawing = info.Round % 2 == 1;
        nameText.Text = isStory ? info.Topic : Wording.ShortName(player.Name);
        word.Text = isStory ? Wording.ShortLine(last.Word) : last.Word;
        word.Object.Active = isStory || !endsInDrawing;
        pic.Object.Active = isStory || endsInDrawing;
        pic.SetTextureByUrlAsync(pic.Object.Active ? last.PicUrl : null);
        round?.Text = Texts.Get("record_round", info.Round);
        if (isStory)
        {
            timeText?.Text = info.RecentData is null ? "" : Wording.Age(last.Timestamp);
            checkImg.Color = type == EGameType.Processing ? XGame.GameModel.Grey : XGame.GameModel.Blue2;
            status.Color = type == EGameType.Processing ? Color.White : Theme.Ink;
        }

        ShowStatus(info);
    }

    protected override void OnFrame()
    {
        // Story writes its progress into the same label, which the moving dots would overwrite.
        if (GetMode() != EGameMode.GmNormal)
        {
            return;
        }

        if (dotTime > 0)
        {
            dotTime -= Clock.DeltaTime;
            return;
        }

        dotTime = DotSeconds;
        if (m_type == EGameType.Processing)
        {
            // With the four texts from Init the index runs 0, 1, 2, 3, 0, one step after each
            // DotSeconds.
            dotNum = (dotNum + 1) % ProcessingStr.Length;
            status.Text = ProcessingStr[dotNum];
        }
    }

    private void ShowStatus(GameInfo info)
    {
        // Rows of the hot lists keep the status text and red dot they already have.
        if (m_type is EGameType.Hot or EGameType.HotDay or EGameType.HotWeek)
        {
            return;
        }

        // Matches the "ongoing" text set below, which is entry 0, so the animation goes on with
        // entry 1.
        dotNum = 0;
        redDot.Active = m_type == EGameType.Comment;
        status.Text = (m_type, GetMode()) switch
        {
            (EGameType.Processing, EGameMode.GmNormal) => Texts.Get("ongoing"),
            (EGameType.Processing, EGameMode.GmStory) => Texts.Get("progress", info.Round, XGame.GlobalsTable.Mode2Player),
            (EGameType.Processing, _) => status.Text,
            (EGameType.Complete, _) => Texts.Get("complete"),
            _ => Texts.Get("check"),
        };
    }
}
