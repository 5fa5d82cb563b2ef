/*
 * Sends the player's words to the word check and creates the game once CheckWordOK arrives, above
 * a list of friends' games. The current game mode decides the texts, the character limit and which
 * table is shown. OnEnter switches the shared record type to Friend and requests the list;
 * RefreshStartView redraws it. OnExit undoes the switch and the event registrations.
 */
namespace Tindaro.Game;

/// <summary>Starts a chain for friends from the player's own words, over the list of the friends' games.</summary>
public sealed class XCreateGameView : XView
{
    public Label modeText = null!;
    public Label titleText = null!;
    public TextField input = null!;
    public Label inputHint1 = null!;
    public Label inputHint2 = null!;
    public Button enterBtn = null!;
    public Button cancelBtn = null!;
    public XScrollView normalTable = null!;
    public XScrollView storyTable = null!;
    public SceneObject noRecord = null!;

    /// <summary>
    /// The record type found on entry; OnExit puts it back for the screen underneath.
    /// </summary>
    private EGameType lastType;

    /// <summary>
    /// Any mode other than Normal gets the Story texts, limit and table.
    /// </summary>
    private static bool IsNormal => XGame.GameModel.Mode == EGameMode.GmNormal;

    public override void Init()
    {
        base.Init();
        input.ValueChanged.Add(OnTyped);
        enterBtn.OnClickWithSound(() => XGame.SendCommand<XCheckWordMsgCommand>(input.Text));
        cancelBtn.OnClickWithSound(XGame.UIManager.Pop);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        RegisterEvent(GameEvents.CheckWordOK);
        RegisterEvent(GameEvents.RefreshStartView);
        lastType = XGame.UserModel.CurCheckRecordType;
        XGame.UserModel.CurCheckRecordType = EGameType.Friend;
        XGame.UserModel.CurPage = 0;
        modeText.Text = Texts.Get(IsNormal ? "mode_friend_title1" : "mode_friend_title4");
        titleText.Text = Texts.Get(IsNormal ? "mode_friend_title2" : "mode_friend_title5");
        inputHint1.Text = Texts.Get(IsNormal ? "mode_friend_title3" : "mode_friend_title6");
        input.CharacterLimit = IsNormal ? TopicLimits.Normal : TopicLimits.Story;
        normalTable.Object.Active = IsNormal;
        storyTable.Object.Active = !IsNormal;
        input.Text = "";
        // Must follow the new CharacterLimit, which the counter shows. The direct call draws it
        // even if setting an empty field to empty raises no change.
        OnTyped("");
        XGame.SendEvent(GameEvents.CloseClub);
        // Shows the entries already held in UserModel before the request below is sent.
        RefreshList();
        XGame.SendCommand<XGamesMsgCommand>(XGame.GameModel.Mode, EGameType.Friend);
    }

    public override void OnExit(XContext context)
    {
        XGame.SendEvent(GameEvents.OpenClub);
        XGame.RemoveEventTarget(this);
        XGame.UserModel.CurCheckRecordType = lastType;
        base.OnExit(context);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.CheckWordOK)
        {
            XGame.SendCommand<XCreateGameMsgCommand>(input.Text);
        }
        else if (args.GetArgv<EGameType>(0) == EGameType.Friend)
        {
            RefreshList();
        }
    }

    private void OnTyped(string typed)
    {
        if (typed.AsSpan().ContainsAny('\r', '\n'))
        {
            // Lines are joined without a space: "red", a line break and "cat" become "redcat".
            input.Text = typed.Replace("\r", "").Replace("\n", "");
        }

        inputHint2.Text = Wording.Counter(typed, input.CharacterLimit);
    }

    private void RefreshList()
    {
        var (table, lists) = IsNormal
            ? (normalTable, XGame.UserModel.NormalRecordDict)
            : (storyTable, XGame.UserModel.StoryRecordDict);
        // A missing Friend list counts as 0 and shows the empty note.
        var count = lists.GetValueOrDefault(EGameType.Friend)?.Count ?? 0;
        table.Init(count, showNext: true);
        // Both tables share this one note, so it moves into the content of the table in use.
        noRecord.SetParent(table.content);
        noRecord.Active = count == 0;
    }
}
