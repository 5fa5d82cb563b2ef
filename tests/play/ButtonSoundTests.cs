/*
 * Checks, button by button, which sound effects start as a tap is handled. Each test walks through
 * the screens in an order where one press leads to the next, and hands the button to AssertSounds
 * with the sounds it expects, an empty list meaning silence. AssertSounds notes the length of the
 * device's sound log, taps, and lets SoundsSince turn the newer clips back into AudioKind values.
 */
using Msg;

namespace Tindaro.Tests;

/// <summary>Which buttons play the click before they act, and which act without it.</summary>
public sealed class ButtonSoundTests : TurnTest
{
    private const AudioKind Click = AudioKind.Click;

    [Fact]
    public void TheWatchingScreensButtonsClickOnceBeforeTheyAct()
    {
        Watch(ChainAfter(2), ViewNames.ReplayView);
        XPlayerInfo? author = null;
        // The badge is assigned inside the condition, so the one that ended the wait is the one
        // tapped. Its info may still be null at first, hence the null check on it.
        Game.Until(() => (author = Game.FindAll<XPlayerInfo>().Find(badge => badge.info?.Name == "橘子汽水")) is not null
            && Game.CanReach(author.Object));
        AssertSounds([Click], () => Game.Tap(author!.Object), "the author's badge");
        AssertSounds([Click], "bgBtn");
        // OnBarrageClick is listed twice so that the switch ends as it began, and skipBtn comes
        // last because inviteFriendBtn is awaited after it.
        foreach (var button in (string[])["collectBtn", "SendInput", "shareBtn", "CloseBtn", "OnBarrageClick", "OnBarrageClick", "skipBtn"])
        {
            AssertSounds([Click], button);
        }

        Game.Until(() => Game.CanTap("inviteFriendBtn"));
        AssertSounds([Click], "inviteFriendBtn");
        AssertSounds([Click], "CloseBtn");

        // The feed plays its own sound as it goes, and the lobby clicks the tab of its mode on entry.
        AssertSounds([Click, AudioKind.Review, Click], "backBtn");
        Watch(ChainAfter(1), ViewNames.ReplayView);
        Game.Tap("skipBtn");
        Game.Until(() => Game.CanTap("enterBtn"));
        AssertSounds([Click], "enterBtn");
    }

    [Fact]
    public void TheFollowButtonAndTheBadgeClickWhereTheButtonsOfAMasterDrawingDoNot()
    {
        Watch(Server.NewPlayer("橘子汽水").StartGame(EGameMode.GmDrawMaster, "海边"), ViewNames.MasterReplayView);
        AssertSounds([Click], "followBtn");
        AssertSounds([Click], "playerInfo");
        AssertSounds([Click], "bgBtn");
        foreach (var button in (string[])["skipBtn", "likeBtn", "replayBtn"])
        {
            // The empty list demands no sound of any kind, not merely no click.
            AssertSounds([], button);
        }

        AssertSounds([], "playAgainBtn");
        Game.UntilScreen(ViewNames.CreateMasterView);
        AssertSounds([Click], "cancelBtn");
    }

    [Fact]
    public void AStorysRevealPressesTheReplayButtonsWithoutTheClickThatAPlayersPressMakes()
    {
        // The count is taken before the screen opens, because the sounds of the opening and the
        // reveal are what is checked. A click made by the reveal itself would show up as a fourth
        // entry.
        var before = Game.Devices.Sounds.Count;
        Watch(ChainAfter(2, EGameMode.GmStory), ViewNames.StoryView);
        Game.Until(() => Game.CanTap("replayBtn"));
        Assert.Equal([AudioKind.Title, AudioKind.Review, AudioKind.Review], SoundsSince(before));
        AssertSounds([Click], "replayBtn");
    }

    [Fact]
    public void TheCreationFormsClickOnceBeforeTheyAct()
    {
        (string Tab, string Open, string Form, string[] Buttons)[] forms =
        [
            ("normalBtn", "createBtn", ViewNames.CustomNormalView, ["watchAdBtn", "centerBtn", "cancelBtn"]),
            ("storyBtn", "createBtn", ViewNames.CustomStoryView, ["cancelBtn"]),
            ("masterBtn", "createBtn", ViewNames.CreateMasterView, ["cancelBtn"]),
            ("realTimeBtn", "CreateRoom", ViewNames.CreateRoomView, ["cancelBtn"]),
            ("realTimeBtn", "JoinRoom", ViewNames.JoinRoomView, ["EnterBtn", "CancelBtn"]),
        ];
        // Each row starts and ends in the lobby: the tab and the open button lead to the form, and
        // the last button in the row must close it again, or the next row's tab could not be
        // tapped.
        foreach (var (tab, open, form, buttons) in forms)
        {
            AssertSounds([Click], tab);
            AssertSounds([Click], open);
            Game.UntilScreen(form);
            foreach (var button in buttons)
            {
                AssertSounds([Click], button);
            }

            Assert.Equal(ViewNames.StartView, Game.TopScreen);
        }

        // The loop left this form by its cancel button, so it is opened afresh to try enterBtn,
        // which needs a subject typed first.
        Game.Tap("masterBtn");
        Game.Tap("createBtn");
        Game.UntilScreen(ViewNames.CreateMasterView);
        Game.Type("海边");
        AssertSounds([Click], "enterBtn");
        Game.UntilScreen(ViewNames.DrawView);
    }

    [Fact]
    public void TheDrawingToolsClickButTheWordChoicePickerExtraTimeAndDialogCloseDoNot()
    {
        Game.Tap("startBtn");
        Game.UntilScreen(ViewNames.SelectView);
        AssertSounds([], "refreshBtn");
        // The refresh button starts a video, which has to be gone before a word can be picked.
        // Leaving it early is enough, as only the sounds matter here.
        Game.WatchVideo(toTheEnd: false);
        AssertSounds([], "selectBtn");
        Game.UntilScreen(ViewNames.DrawView);

        foreach (var button in (string[])["circleBtn", "sizeBtn", "fixedColorBtn", "customColorBtn"])
        {
            AssertSounds([Click], button);
        }

        // The palette is open because customColorBtn came last in the loop above.
        Game.UntilScreen(ViewNames.PaletteView);
        AssertSounds([], "lastColorBtn");
        AssertSounds([], "exitBtn");
        // The stroke gives cancelBtn something to take back; its sound is then Revoke in place of
        // the click.
        Game.Stroke((100, 100), (200, 200));
        AssertSounds([AudioKind.Revoke], "cancelBtn");

        Game.RunOutTheClock(ViewNames.DrawTimeOverView);
        // Without coins the purchase fails and the time-over screen stays, so that watchAdBtn can
        // be tried on the same screen.
        Game.Do(() => XGame.UserModel.Coin = 0);
        AssertSounds([], "consumeCoinBtn");
        Game.Until(() => Game.CanTap("watchAdBtn"));
        AssertSounds([], "watchAdBtn");
        Game.UntilScreen(ViewNames.DrawView);
        Game.RunOutTheClock(ViewNames.DrawTimeOverView);

        // The lobby clicks the tab of its mode on entry.
        AssertSounds([Click], "closeBtn");
        Game.UntilScreen(ViewNames.StartView);
        // The dialog is pushed from code and given a close button that pops it, so its closeBtn
        // can be tested apart from any game screen.
        Game.Do(() =>
        {
            XPopUpView.Push("warm_tip", "clear_hint", null);
            XPopUpView.ShowCloseBtn(XGame.UIManager.Pop);
        });
        Game.UntilScreen(ViewNames.PopUpView);
        AssertSounds([], "closeBtn");
    }

    private void Watch(string gameId, string screen)
    {
        // The command opens the replay directly, without a walk through the lobby; the wait
        // ensures that the right kind of replay came up before any button is tapped.
        Game.Do(() => XGame.SendCommand<XReviewCommand>(gameId));
        Game.UntilScreen(screen);
    }

    /// <summary>
    /// The button's name serves both to find it and to label a failure.
    /// </summary>
    private void AssertSounds(AudioKind[] expected, string button) => AssertSounds(expected, () => Game.Tap(button), button);

    /// <summary>Checks the effects that start while a tap is being handled, then waits for its requests and toasts.</summary>
    private void AssertSounds(AudioKind[] expected, Action tap, string what)
    {
        var before = Game.Devices.Sounds.Count;
        tap();
        // The log is read before the waits below, so sounds that start later, while requests
        // finish, are not blamed on the button.
        var played = SoundsSince(before);
        // Comparing labelled strings makes a failure name its button: a silent bgBtn gives "bgBtn:
        // " against "bgBtn: Click".
        Assert.Equal($"{what}: {string.Join(" ", expected)}", $"{what}: {string.Join(" ", played)}");
        Game.UntilIdle();
        // A hint's mask that is still up could block the next tap, so it must be gone before this
        // returns.
        Game.Until(() => !XHintView.Instance.mask.ActiveInHierarchy);
    }

    /// <summary>
    /// The log holds clips, not kinds, so each clip is matched with the clip loaded from every
    /// kind's path. First throws when no kind matches, and picks the lowest value if two kinds
    /// share a clip.
    /// </summary>
    private List<AudioKind> SoundsSince(int count) => Game.Get(() => Game.Devices.Sounds.Skip(count)
        .Select(sound => Enum.GetValues<AudioKind>().First(kind => Resources.Require<AudioClip>(kind.AudioType2Path()) == sound.Clip))
        .ToList());
}
