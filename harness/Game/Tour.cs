/*
 * Drives the game from the consent page to an age refusal, and hands the caller a named stop at
 * each screen worth looking at. Walk starts a server and a game and runs the legs in a fixed
 * order, each taking over on the screen where the last one ended. The legs are built from Visit,
 * Tap and StopAt, which wait for the game to be idle, and from Stop, which does not. A second
 * player on the same server supplies the invitation and the live opponent.
 */
using Kestrom;
using Msg;
using Tindaro.Game;

namespace Tindaro.Harness;

/// <summary>A newcomer's walk through every screen of the game, by real taps against a server with the sample world.</summary>
/// <remarks>A stop is named after its screen or page, then "-" and its state if it has several.</remarks>
public sealed class Tour
{
    private const string FriendName = "橘子汽水";
    private const double SettleSeconds = 0.5;

    private readonly TestServer _server;
    private readonly GameDriver _game;
    private readonly Action<string, GameDriver> _atStop;
    /// <summary>
    /// Acts on the server without a screen of its own: it invites the tour's player in Guess and
    /// draws against them in PlayLive.
    /// </summary>
    private readonly WirePlayer _friend;

    private Tour(TestServer server, GameDriver game, Action<string, GameDriver> atStop) =>
        (_server, _game, _atStop, _friend) = (server, game, atStop, server.NewPlayer(FriendName));

    /// <param name="atStop">Is given the stop's name and the game, of which it may run ten seconds' worth of frames.</param>
    public static void Walk(Action<string, GameDriver> atStop)
    {
        using var server = TestServer.Start();
        // Held before Launch is given this clock; PlayLive then skips breaks and turns by
        // advancing the server.
        server.Clock.Hold();
        // Declared after the server, so it is disposed first and never outlives the server it
        // talks to.
        using var game = GameDriver.Launch(server);
        var tour = new Tour(server, game, atStop);
        // Has to come first, since the other legs need a logged-in player in the lobby.
        // VisitTheRest has to come last, as it ends on a refusal that nothing closes.
        tour.Arrive();
        tour.VisitLobby();
        tour.VisitShopAndCentre();
        tour.MeetFriend();
        tour.Guess();
        tour.Draw();
        tour.WriteStory();
        tour.Watch();
        tour.PlayLive();
        tour.VisitTheRest();
    }

    private void Arrive()
    {
        Stop("Consent");
        _game.TapKey("privacy_decline");
        Stop("Consent-declined");
        _game.TapKey("privacy_read_again");
        _game.TapKey("privacy_accept");
        // Caught here because ReachStartScreen taps the splash away.
        _game.Until(() => _game.FindAll(StandInTemplates.SplashName).Count > 0);
        Stop(StandInTemplates.SplashName);
        _game.ReachStartScreen();
        Stop("StartScreen");
        _game.TapKey("start_login");
        Stop("StoreLogin");
        _game.TapKey("store_login_continue");
        StopAt(ViewNames.StartView);
    }

    private void VisitLobby()
    {
        Visit("recommendBtn", ViewNames.StartView, "normal");
        Visit("explainBtn", ViewNames.ExplainView, back: "quitBtn");
        Visit("createBtn", ViewNames.CustomNormalView, back: "cancelBtn");
        Visit("storyBtn", ViewNames.StartView, "story");
        Visit("createBtn", ViewNames.CustomStoryView, back: "cancelBtn");
        Visit("masterBtn", ViewNames.StartView, "master");
        Visit("createBtn", ViewNames.CreateMasterView, back: "cancelBtn");
        Visit("realTimeBtn", ViewNames.StartView, "live");
        Visit("CreateRoom", ViewNames.CreateRoomView, back: "cancelBtn");
        Visit("JoinRoom", ViewNames.JoinRoomView, back: "CancelBtn");
        Visit("OpenNoticePanel", ViewNames.NoticeView, back: "OnCloseClick");
        Visit("OnOpenUserInfoView", ViewNames.ChangeUserInfoView, back: "OnCloseClick");
        Tap("OpenQuanZi");
        Stop(StandInTemplates.FeedName);
        // The feed is closed by the first button found inside it.
        _game.Tap(_game.Find(StandInTemplates.FeedName).GetInChildren<Button>()!.Object);
    }

    private void VisitShopAndCentre()
    {
        Visit("shopBtn", ViewNames.StartView, "shop");
        // Uses the driver's own Tap, which does not settle, so that the video is caught while it
        // runs. The stop falls about halfway through the film, which then plays to its end.
        _game.Tap(_game.FindAll<XUICoinItem>()[0].buyBtn.Object);
        _game.Until(() => _game.FindAll(StandInTemplates.VideoName).Count > 0);
        _game.Seconds(RewardFilm.Seconds / 2);
        Stop(StandInTemplates.VideoName);
        _game.Until(() => _game.FindAll(StandInTemplates.VideoName).Count == 0);
        Settle();
        _game.Wheel(Screen.Size / 2, -100);
        StopAt(ViewNames.StartView, "shop-end");

        Visit("myCenterBtn", ViewNames.StartView, "follows");
        Visit("BlockBtn", ViewNames.StartView, "blacklist");
        Visit("collectBtn", ViewNames.StartView, "collections");
        Visit("dressBtn", ViewNames.StartView, "dress");
        Visit("wordCardBtn", ViewNames.StartView, "word-cards");
        Tap("normalBtn");
    }

    private void MeetFriend()
    {
        Tap("searchBtn");
        _game.Fill("InputField", FriendName);
        Visit("SearchBtn", ViewNames.SearchView);
        Visit("operateBtn", ViewNames.IconSocialView);
        Visit("reportBtn", ViewNames.ReportView, back: "cancelBtn");
        Tap("followBtn", "bgBtn", "CloseBtn");
    }

    private void Guess()
    {
        // Gives the invitation list something to accept: the friend starts a normal game and
        // invites the tour's player into it.
        _friend.Post(new ReqInviteFollow { Mode = EGameMode.GmNormal, GameId = _friend.StartGame(), UserId = _game.UserId });
        Visit("inviteBtn", ViewNames.InvitedView);
        _game.Tap("checkBtn");
        StopAt(ViewNames.WaitView);
        _game.UntilScreen(ViewNames.GuessView);
        _game.Seconds(6);
        StopAt(ViewNames.GuessView);
        _game.SubmitGuess("小猫");
        StopAt(ViewNames.PopUpView, "turn-done");
        _game.CloseToLobby();
    }

    private void Draw()
    {
        // The open chains are handed out first, and only a new one has a word to choose.
        for (_game.Choose("startBtn"); _game.TopScreen != ViewNames.SelectView; _game.Choose("startBtn"))
        {
            _game.AwaitTurn();
            // An open chain may ask for a drawing or for a guess, and the two screens leave by
            // different buttons. If the first press of startBtn leads to SelectView, this body
            // does not run.
            Tap(_game.TopScreen == ViewNames.DrawView ? "backBtn" : "quitBtn");
            _game.TapKey("confirm");
            _game.UntilScreen(ViewNames.StartView);
        }

        StopAt(ViewNames.SelectView);
        _game.ChooseWord();
        _game.TapKey("draw_submit");
        Stop(ViewNames.HintView);
        // Waits until the hint has gone before the first stroke is drawn.
        Settle();
        _game.DrawStrokes();
        StopAt(ViewNames.DrawView);
        Visit("customColorBtn", ViewNames.PaletteView, back: "exitBtn");

        _game.RunOutTheClock(ViewNames.DrawTimeOverView);
        StopAt(ViewNames.DrawTimeOverView);
        Tap("consumeCoinBtn");
        _game.SubmitDrawing();
        _game.CloseToLobby();
    }

    private void WriteStory()
    {
        Tap("storyBtn");
        _game.Tap("startBtn");
        _game.UntilScreen(ViewNames.StoryView);
        _game.Until(() => _game.CanTap("input"));
        _game.Fill("input", "小猫在海边看见了日出");
        // Stops before Enter, which submits the sentence and moves on to the drawing.
        StopAt(ViewNames.StoryView, "writing");
        _game.Press(Key.Enter);
        _game.UntilScreen(ViewNames.DrawView);
        _game.DrawStrokes();
        StopAt(ViewNames.DrawView, "story");
        _game.SubmitDrawing();
        _game.CloseToLobby();
    }

    private void Watch()
    {
        Tap("recommendBtn", "checkBtn");
        _game.Seconds(10);
        StopAt(ViewNames.StoryView, "watching");
        Tap("backBtn", "normalBtn", "recommendBtn", "checkBtn");
        _game.Seconds(10);
        StopAt(ViewNames.ReplayView);
        Visit("shareBtn", ViewNames.InviteListView);
        Tap("ShareBtn");
        Stop(ViewNames.ShareView);
        // Unwinds one layer per tap: the share sheet, the invite list, then the replay, before the
        // master tab is opened.
        Tap(StandInTemplates.CloseShareName, "CloseBtn", "backBtn", "masterBtn");
        _game.Tap(_game.FindAll<MasterRecordItem>()[0].Object);
        _game.Seconds(10);
        StopAt(ViewNames.MasterReplayView);
        Tap("backBtn");
    }

    private void PlayLive()
    {
        // The friend enters the match first and draws the first turn, which leaves the second one
        // to the tour's player. They stay connected until this method returns, after the tour has
        // left the room.
        using var drawer = _friend.QuickMatch();
        _game.QuickStart();
        StopAt(ViewNames.RealtimeView, "waiting");

        _server.EndBreak();
        drawer.ChooseWord();
        drawer.Draw();
        _game.UntilChat("realtime_hint1", FriendName);
        _game.Guess("是山猫吗");
        // Waits for two things: the guess is back as the last chat line, and no draw items are
        // left in the list.
        _game.Until(() => XGame.RealtimeModel.ChatLog[^1].Contains("是山猫吗") && XGame.RealtimeModel.DrawItemList.Count == 0);
        StopAt(ViewNames.RealtimeView, "guessing");
        _server.EndTurn();
        _game.Until(() => _game.FindAll("TimeOut").Count > 0);
        StopAt(ViewNames.RealtimeView, "turn-over");

        _server.EndBreak();
        _game.ChooseWord();
        _game.DrawStrokes();
        StopAt(ViewNames.DrawView, "live");
        Tap("backBtn");
        StopAt(ViewNames.PopUpView, "question");
        _game.TapKey("confirm");
        _game.Until(() => _game.FindAll("GiveUp").Count > 0);
        _game.LeaveRoom();
        _game.UntilScreen(ViewNames.StartView);
        Tap("normalBtn");
    }

    /// <summary>What no control opens, or only does for a server or a player that the tour does not have.</summary>
    private void VisitTheRest()
    {
        Push(ViewNames.CreateGameView);
        Push(ViewNames.PrivacyView);
        Push(ViewNames.VersionUpdateView, XBundle.Create().SetString(BundleKeys.Content, "1. 新增三套词卡\n2. 画笔更顺滑了"));

        // Stop is used instead of StopAt, because an open mask counts as busy and UntilIdle would
        // wait for it until the step failed. The mask is popped again for the same reason.
        _game.Do(XNetMaskView.Push);
        _game.Seconds(2);
        Stop(ViewNames.NetMaskView);
        _game.Do(XNetMaskView.Pop);

        _game.Do(() => ((LocalAgeLimitKit)OutsideSdks.Current.AgeLimit).Report(AgeLimitResult.MinorMayNotPlay));
        Stop(StandInTemplates.RefusalName);
    }

    /// <summary>
    /// Opens a screen directly through the UI manager, stops there and pops it, so the screen below
    /// is on top again for the next call.
    /// </summary>
    private void Push(string screen, XBundle? bundle = null)
    {
        _game.Do(() => XGame.UIManager.Push(screen, bundle ?? XBundle.Create()));
        StopAt(screen);
        _game.Do(XGame.UIManager.Pop);
    }

    /// <summary>
    /// Without a back button the tour stays on the screen it has opened, and the next step starts
    /// from there.
    /// </summary>
    private void Visit(string button, string screen, string? state = null, string? back = null)
    {
        Tap(button);
        StopAt(screen, state);
        if (back is not null)
        {
            Tap(back);
        }
    }

    private void Tap(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            _game.Tap(button);
            // Settles between taps, since the next button may belong to a screen that this one
            // opens or uncovers.
            Settle();
        }
    }

    private void Settle()
    {
        _game.UntilIdle();
        _game.Until(() => !XHintView.Instance.Object.Active);
    }

    /// <summary>
    /// Joins screen and state with a dash, so the state "shop" on StartView ends the stop's name in
    /// "-shop"; without a state the name is the screen's alone.
    /// </summary>
    private void StopAt(string screen, string? state = null)
    {
        _game.UntilScreen(screen);
        Stop(state is null ? screen : $"{screen}-{state}");
    }

    /// <summary>
    /// Runs half a second of frames and then calls back. It checks neither the top screen nor
    /// idleness, so it also serves pages such as the consent page, the splash and the video.
    /// </summary>
    private void Stop(string name)
    {
        _game.Seconds(SettleSeconds);
        _atStop(name, _game);
    }
}
