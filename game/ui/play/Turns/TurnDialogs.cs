/*
 * Opens the pop-ups that end a turn and decides what their buttons lead to. The result dialogs
 * pass through ShowResult, which takes two captioned actions and adds a close button that leads to
 * the lobby; whether a chain offers an invitation to play or its finished result depends on the
 * mode and on the turns it has. The dialogs that ask before leaving use UIManager.Pop as their
 * refusal, which takes the dialog off the screen stack again. The game's state is read from
 * XGame.GameModel when needed, and none is stored here.
 */
namespace Tindaro.Game;

/// <summary>The dialogs with which a turn ends: handed in, given up or out of time.</summary>
internal static class TurnDialogs
{
    private const string InviteKey = "Invite_friend";
    private const string LeaveTitle = "hint_title";
    private const string LeaveContent = "back_lobby_will_giveup";

    private static XGameModel Game => XGame.GameModel;

    /// <summary>
    /// Round counts from 0: if Mode1Player were 8, the last turn would be Round 7.
    /// </summary>
    private static bool IsLastNormalTurn => Game.Round >= XGame.GlobalsTable.Mode1Player - 1;

    public static void ShowDrawingDone()
    {
        const string Title = "draw_complete_title";
        const string Content = "draw_complete_content";
        switch (Game.Mode)
        {
            case EGameMode.GmDrawMaster:
                ShowResult(
                    "master_draw_complete_hint1",
                    "master_draw_complete_hint2",
                    ("goto_watch", Review),
                    ("play_again", () => XGame.UIManager.PopAndPush(ViewNames.CreateMasterView)));
                break;
            // The - 1 leaves room for the turn just handed in. If Mode2Player were 6, 4 recorded
            // turns and this one would make 5 and the story would go on, while 5 recorded turns
            // would fail the guard and fall to the next case, which ends it. A missing record
            // counts as 0 turns.
            case EGameMode.GmStory when (Game.Record?.Datas.Count ?? 0) < XGame.GlobalsTable.Mode2Player - 1:
                ShowChainGoesOn(Title, Content, () => Invite(ShareType.Play));
                break;
            case EGameMode.GmStory:
                ShowChainComplete();
                break;
            default:
                ShowChainGoesOn(Title, Content, InviteToNextTurn, IsLastNormalTurn ? "share_happy" : InviteKey);
                break;
        }
    }

    public static void ShowGuessDone()
    {
        if (IsLastNormalTurn)
        {
            ShowChainComplete();
        }
        else
        {
            ShowChainGoesOn("guess_complete_title", "guess_complete_content", InviteToNextTurn);
        }
    }

    public static void ShowGuessTimedOut() =>
        XPopUpView.Push("warm_tip", "guess_timeout", ScreenFlow.ShowLobby, JoinAgain, "back_lobby", "play_again");

    /// <summary>Asks before a master drawing, which holds up nobody, is left behind.</summary>
    public static void AskToDiscard() =>
        XPopUpView.Push(LeaveTitle, LeaveContent, ScreenFlow.ShowLobby, XGame.UIManager.Pop);

    /// <summary>Asks before a turn in a chain or a live room is given up.</summary>
    /// <param name="popCount">How many screens close before the server is told.</param>
    public static void AskToQuit(int popCount = 0)
    {
        // popCount plays no part in a live room, where giving up leads back to the room and not to
        // the lobby.
        if (Game.Mode == EGameMode.GmRealtime)
        {
            XPopUpView.Push(LeaveTitle, "realtime_hint3", GiveUpLiveTurn, XGame.UIManager.Pop);
        }
        else if (Game.Round > 0)
        {
            // After round 0 the dialog offers an option that starts switched on, and its answer
            // reaches Quit as neverAgain. At round 0 there is no such choice and Quit is given
            // true.
            XPopUpView.Push(LeaveTitle, LeaveContent, "will_not_match", Quit, _ => XGame.UIManager.Pop(), isOn: true);
        }
        else
        {
            XPopUpView.Push(LeaveTitle, LeaveContent, () => Quit(neverAgain: true), XGame.UIManager.Pop);
        }

        void Quit(bool neverAgain)
        {
            for (var i = 0; i < popCount; i++)
            {
                XGame.UIManager.Pop();
            }

            XGame.SendCommand<XQuitGameCommand>(neverAgain);
            ScreenFlow.ShowLobby();
        }
    }

    private static void ShowChainGoesOn(string title, string content, Action invite, string inviteKey = InviteKey) =>
        ShowResult(title, content, (inviteKey, invite), ("play_again", JoinAgain));

    private static void ShowChainComplete() => ShowResult(
        "share_over_title",
        "share_over_content",
        ("share_happy", () => Invite(ShareType.Watch)),
        ("goto_watch", CloseAndReview));

    private static void ShowResult(string title, string content, (string Key, Action Act) left, (string Key, Action Act) right)
    {
        XPopUpView.Push(title, content, left.Act, right.Act, left.Key, right.Key);
        XPopUpView.ShowCloseBtn(ScreenFlow.ShowLobby);
    }

    private static void InviteToNextTurn() => Invite(ShareType.Play, Game.Round + 1);

    /// <summary>
    /// The link starts with the game's id, followed by the kind of share and, for a next turn, its
    /// round: at Round 3 that is GameId, ShareType.Play, 4. The round is worked out when the invite
    /// list opens, but GameId is read only when the callback runs.
    /// </summary>
    private static void Invite(params object[] link) =>
        XInviteListView.Push((int)Game.Mode, () => XGame.SendCommand<XScreenShotCommand>([Game.GameId, .. link]));

    private static void JoinAgain()
    {
        // The dialog has to leave the stack first, so that it does not stay above or below the
        // screens that joining opens.
        XGame.UIManager.Pop();
        ScreenFlow.JoinChain();
    }

    private static void CloseAndReview()
    {
        XGame.UIManager.Pop();
        Review();
    }

    private static void Review() => XGame.SendCommand<XReviewCommand>(Game.GameId);

    // The end-of-turn notice shows the room too, but the window must not be blank for as long as that takes.
    private static void GiveUpLiveTurn()
    {
        ScreenFlow.ShowOnly(ViewNames.RealtimeView);
        XGame.SendCommand<XCSGiveUpDrawMsgCommand>();
    }
}
