/*
 * Runs the room's screen for watching and guessing. OnEnter connects XRedraw to the picture,
 * starts the routine that works through the draw steps, and refills the chat; OnExit drops the
 * events and the lines. Between them, room events reach OnEvent and lead to UpdateUser, AddChat,
 * UpdateLikeMark or ShowHint, while OnFrame keeps the timer. Seats and chat lines come from pools
 * and go back to them. Members, draw steps and chat log are read from XRealtimeModel, so the view
 * can be filled from it at each entry.
 */
using System.Collections;

namespace Tindaro.Game;

/// <summary>The live room as everybody but the drawer sees it: seats, the drawing as it arrives, chat and guess field.</summary>
public sealed class XRealtimeView : XView
{
    private const float ChatScrollSeconds = 0.5f;

    private static readonly string[] s_events =
        [GameEvents.UpdateUserInfo, GameEvents.RealtimeChat, GameEvents.UpdateResultView, GameEvents.UpdateWord];

    public Button exitBtn = null!;
    public Label titleText = null!;
    public Label numberText = null!;
    public SceneObject UserContent = null!;
    public SceneObject ChatContent = null!;
    public Image PicImage = null!;
    public ScrollView ChatScrollView = null!;
    public TextField Input = null!;
    public SceneObject timer = null!;
    public Graphic timeProgressImage = null!;
    public Label timeText = null!;
    public Label AnswerHintText = null!;

    /// <summary>Its first child is the mark that the drawer is liked.</summary>
    public Button likeBtn = null!;

    /// <summary>Says that the room is a player short, in which case there is nothing to count down to.</summary>
    public SceneObject waitingNote = null!;

    /// <summary>Stands on the blank canvas from the entry to the first turn.</summary>
    public SceneObject welcome = null!;

    private XCSExtension.XPool<XRealtimeInfoItem> playerInfoPool = null!;
    private XCSExtension.XPool<Label> chatTextPool = null!;

    private static XRealtimeModel Room => XGame.RealtimeModel;

    private SceneObject LikeMark => likeBtn.Object.Children[0];

    public override void Init()
    {
        base.Init();
        exitBtn.OnClickWithSound(AskToLeave);
        var seat = Resources.Require<Template>(RealtimeViewTemplate.SeatPath).Build().Require<XRealtimeInfoItem>();
        playerInfoPool = new(seat, canUse: false);
        chatTextPool = new(ChatContent.Children[0].Require<Label>(), canUse: false);
        // The sample line goes into the pool with this, so the pool has to exist first.
        ClearChat();
        Input.EditEnded.Add(SendGuess);

        // Guesses come in quick runs, and nobody wants to click the field before each.
        Input.Submitted.Add(_ => Input.Focus());
        ChatScrollView.Steered.Add(StopChatScrolling);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        // Set before UpdateUser, which takes it away again if a drawer is there.
        welcome.Active = true;
        UpdateUser();
        Array.ForEach(s_events, RegisterEvent);
        XRedraw.Instance.Init(PicImage);
        // In the own turn the picture is copied from the bitmap the room holds. XRedraw must have
        // been set up for this view's image by then, as its texture takes the copy.
        if (LiveRoom.IsOwnTurn && Room.Picture is Bitmap picture)
        {
            XPaintBucket.Instance.Finish(picture);
            XRedraw.Instance.GetTexture().CopyFrom(picture);
        }

        StartRoutine(StartDraw());

        // The log has no limit, and its older lines would only be pushed out again.
        foreach (var line in Room.ChatLog.TakeLast(XGame.GlobalsTable.ChatMaxNum + 1))
        {
            // AddChat drops a line only when more than ChatMaxNum are there, so one beyond that
            // number can stand: with 50, the last 51 lines are added.
            AddChat(line);
        }

        ShowHint("");
        UpdateTimer();
    }

    public override void OnExit(XContext context)
    {
        base.OnExit(context);
        Array.ForEach(s_events, name => XGame.RemoveEvent(name, this));
        ClearChat();
        Input.Text = "";
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        switch (eventName)
        {
            case GameEvents.UpdateUserInfo:
                UpdateUser();
                break;
            case GameEvents.RealtimeChat:
                AddChat(args.GetArgv<string>(0) ?? "");
                break;
            case GameEvents.UpdateResultView:
                UpdateLikeMark();
                break;
            case GameEvents.UpdateWord:
                ShowHint(args.GetArgv<string>(0));
                break;
        }
    }

    /// <summary>
    /// The mark itself decides the command: shown means liked, so a press takes the like back.
    /// </summary>
    public void ClickLikeBtn() => AboutDrawer(drawerId =>
    {
        if (LikeMark.Active)
        {
            XGame.SendCommand<XUnLikeCommand>(drawerId);
        }
        else
        {
            XGame.SendCommand<XLikeCommand>(drawerId);
        }
    });

    public void ClickBlockBtn() => AboutDrawer(XReportView.Push);

    protected override void OnFrame()
    {
        UpdateTimer();
        if (XInputSystem.isPressed())
        {
            StopChatScrolling();
        }
    }

    /// <summary>
    /// Both buttons pass through here, so act is called only with a drawer present, on which the
    /// use of the id as non-null relies.
    /// </summary>
    private static void AboutDrawer(Action<string> act)
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        if (LiveRoom.HasDrawer)
        {
            act(Room.CurrentDrawerId!);
        }
        else
        {
            XHintView.Push("realtime_hint2", 1);
        }
    }

    private static void AskToLeave() => XPopUpView.Push("hint_title", "quit_room_hint", Leave, XGame.UIManager.Pop);

    private static void Leave()
    {
        XGame.SendCommand<XCSUserLeaveMsgCommand>();
        ScreenFlow.ShowLobby();
    }

    private static IEnumerator StartDraw()
    {
        // The list is fetched once, so new steps must arrive in this same list.
        var steps = Room.DrawItemList;
        while (true)
        {
            if (steps is not [var step, ..])
            {
                yield return null;
                continue;
            }

            // The step leaves the list only once it is drawn. With [a, b], a is drawn and removed,
            // then b; if the list becomes [c] while a is being drawn, c is not a and stays to be
            // drawn next.
            yield return XRedraw.Instance.DrawItem(step, Room.Version);

            // A new turn may have refilled the list meanwhile, even with a step that equals this one.
            if (steps is [var first, ..] && ReferenceEquals(first, step))
            {
                steps.RemoveAt(0);
            }
        }
    }

    private void UpdateUser()
    {
        // From the last to the first, so that each member gets their own seat back and a press on it survives.
        foreach (var seat in UserContent.Children.Where(child => child.Active).Reverse().ToList())
        {
            playerInfoPool.Push(seat.Require<XRealtimeInfoItem>());
        }

        var members = Room.RoommateList;
        // Fills up to PkTableNumber with empty seats: with 6, three members give three taken seats
        // and three empty ones, while eight members give eight seats.
        for (var i = 0; i < Math.Max(members.Count, XGame.GlobalsTable.PkTableNumber); i++)
        {
            var (seat, member) = (playerInfoPool.Pop(isActive: false), members.ElementAtOrDefault(i));
            seat.Object.SetParent(UserContent);
            // Moves the seat to the end of the column, so the order follows RoommateList.
            seat.Object.BringToFront();
            seat.Object.Active = true;
            seat.UpdateUI(member?.User, member?.Score ?? 0);
        }

        UpdateLikeMark();
        titleText.Text = Texts.Get("room_title", XGame.GameModel.RoomId);
        numberText.Text = Texts.Get("room_people_count", members.Count);
        waitingNote.Active = !LiveRoom.HasDrawer && members.Count < LiveRoom.MembersToPlay;
        timer.Active = !waitingNote.Active;
        // Can only switch off: once a drawer has been there, the welcome stays away until the next
        // entry.
        welcome.Active &= !LiveRoom.HasDrawer;
        // The text is unchanged, but whether it may be seen depends on there being a drawer.
        ShowHint(AnswerHintText.Text);
    }

    private void UpdateLikeMark() => LikeMark.Active = XGame.GameModel.SelfHasLike.Contains(Room.CurrentDrawerId ?? "");

    private void ShowHint(string? hint)
    {
        // The text is kept even when its note is hidden, so UpdateUser can bring it back.
        AnswerHintText.Text = hint;
        AnswerHintText.Object.Parent!.Active = LiveRoom.HasDrawer && !string.IsNullOrEmpty(hint);
    }

    private void UpdateTimer()
    {
        // The same length goes into the seconds left and into the display, so both measure the
        // same span.
        float length = LiveRoom.HasDrawer ? XGame.GameModel.GameTime : XGame.GlobalsTable.TheTimeCd;
        Countdown.Show(timeProgressImage, timeText, LiveRoom.SecondsLeft(length), length, roundUp: true);
    }

    private void SendGuess(string guess)
    {
        // A blank entry is neither sent nor cleared.
        if (!string.IsNullOrWhiteSpace(guess))
        {
            XGame.SendCommand<XCSMateGuestWordMsgCommand>(guess);
            Input.Text = "";
        }
    }

    private void AddChat(string text)
    {
        if (ChatContent.Children.Count > XGame.GlobalsTable.ChatMaxNum)
        {
            RemoveOldestChat();
        }

        var line = chatTextPool.Pop(isActive: true);
        line.Text = text;
        line.Color = text.Contains(LiveRoom.GuessSeparator) ? Theme.Ink : XRealtimeInfoItem.DrawerColor;
        line.Object.SetParent(ChatContent);
        line.Object.Active = true;
        // A player who is pressing may be moving through older lines, so the list is left where it
        // is.
        if (!XInputSystem.isPressed())
        {
            StopChatScrolling();
            // The new line has to count in the content's height before the scroll to position 0
            // starts.
            Layout.Update();

            // The room goes on while the player menu holds the game's time still.
            ChatScrollView.TweenVerticalPosition(0, ChatScrollSeconds).Unscaled();
        }
    }

    private void StopChatScrolling() => Tween.KillAll(ChatScrollView);

    private void ClearChat()
    {
        while (ChatContent.Children.Count > 0)
        {
            RemoveOldestChat();
        }
    }

    private void RemoveOldestChat()
    {
        var line = ChatContent.Children[0];
        // Takes the line out of Children, on which the loop in ClearChat and the limit in AddChat
        // rely.
        line.SetParent(null);
        chatTextPool.Push(line.Require<Label>());
    }
}
