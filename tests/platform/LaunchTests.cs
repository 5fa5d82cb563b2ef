using Kestrom;
using Msg;

namespace Tindaro.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly TestServer _server = TestServer.Start(samples: false);
    private readonly TempFolder _profile = new();
    private readonly Traffic _traffic = new();

    /// <summary>
    /// Looked up at each use, since the current set of SDKs can be replaced, so a test should set
    /// the verdict in the prepare step or later.
    /// </summary>
    private static LocalAgeLimitKit AgeLimit => (LocalAgeLimitKit)OutsideSdks.Current.AgeLimit;

    private StageOptions Options => _traffic.Options with { DataFolder = _profile.Path };

    public void Dispose()
    {
        _server.Dispose();
        _profile.Dispose();
    }

    /// <summary>
    /// Nothing may be sent before the player consents. Afterwards just the notice is fetched, and a
    /// login that was begun and cancelled must not count as one.
    /// </summary>
    [Fact]
    public void AFirstLaunchLeadsThroughConsentSplashAndOneLoginToOneLobby()
    {
        using var game = GameDriver.Launch(_server, Options);
        Assert.Empty(_traffic.Sent());
        game.TapKey("privacy_accept");
        game.Until(() => game.CanTap(StandInTemplates.SplashName));
        game.Until(() => game.CanTap("m_taptapBtn"));
        Assert.True(game.Shows("99%"));
        Assert.Equal(["gamenotice"], _traffic.Sent());

        game.TapKey("start_login");
        game.TapKey("cancel");
        game.LogIn();
        game.UntilScreen(ViewNames.StartView);
        Assert.Equal(["loginbytaptap"], _traffic.Sent("login"));
        Assert.False(game.Shows("99%") || game.ShowsKey("start_login") || game.ShowsKey("start_health"));
        // One pop must leave no screen at all, which proves that the lobby was opened once.
        game.Do(XGame.UIManager.Pop);
        Assert.Equal("", game.TopScreen);
    }

    [Fact]
    public async Task TheConsentPageLinksToPagesThatExistAndDecliningLeadsOnlyBackOrOut()
    {
        // Declared outside the using block, because the pages are fetched after the game has
        // closed.
        List<Uri> pages;
        using (var game = GameDriver.Launch(_server, Options))
        {
            pages = OpenConsentLinks(game);
            game.TapKey("privacy_decline");
            game.TapKey("privacy_read_again");
            game.TapKey("privacy_decline");
            Assert.False(game.CanTap("OnOkClick"));
            game.TapKey("exit_game");
            Assert.True(game.App.IsQuitting);
        }

        using (var again = GameDriver.Launch(_server, Options))
        {
            // Declining must not be stored as an answer, so the next launch asks again.
            Assert.True(again.ShowsKey("privacy_decline"));
        }

        using var browser = new HttpClient();
        // GetStringAsync throws on an error status, so each page has to exist, and three distinct
        // texts rule out one page served under three addresses.
        Assert.Equal(3, (await Task.WhenAll(pages.Select(browser.GetStringAsync))).Distinct().Count());
    }

    [Fact]
    public void WithoutABrowserEachConsentLinkSaysThatItsPageCouldNotBeOpened()
    {
        using (var page = GameDriver.Launch(_server, Options))
        {
            page.Devices.HasBrowser = false;
            SaysEachPageCouldNotBeOpened(page);
            page.SavePicture("consent-page-no-browser");
        }

        // An empty stored value is neither yes nor no. It skips the page of the first launch and
        // leads to the consent screen inside the game, which has links of its own.
        using var screen = GameDriver.Launch(_server, Options, () => Preferences.SetString(PreferenceKeys.Privacy, ""));
        screen.Devices.HasBrowser = false;
        screen.UntilScreen(ViewNames.PrivacyView);
        SaysEachPageCouldNotBeOpened(screen);
        screen.SavePicture("consent-screen-no-browser");

        static void SaysEachPageCouldNotBeOpened(GameDriver game)
        {
            foreach (var key in new[] { "privacy_link_terms", "privacy_link_agreement", "privacy_link_shared_data" })
            {
                // Waits for the message of the previous link to vanish. Otherwise the assertion
                // could pass on the old message.
                game.Until(() => !game.ShowsKey("page_not_opened"));
                game.TapKey(key);
                Assert.True(game.ShowsKey("page_not_opened"));
            }
        }
    }

    [Fact]
    public void WithAnUnclearConsentThereIsNoSplashAndNoLoginUntilTheScreenIsAccepted()
    {
        using var game = GameDriver.Launch(_server, Options, () => Preferences.SetString(PreferenceKeys.Privacy, ""));
        game.UntilScreen(ViewNames.PrivacyView);
        Assert.Equal(3, OpenConsentLinks(game).Distinct().Count());
        // Closing the screen gives no consent, so pressing login brings it up again. Accepting
        // then must not log in by itself; that takes another press.
        game.Tap("OnCloseClick");
        game.TapKey("start_login");
        game.TapKey("privacy_accept");
        game.UntilIdle();
        Assert.Empty(_traffic.Sent("login"));

        game.LogIn();
        game.UntilScreen(ViewNames.StartView);
    }

    /// <summary>
    /// With a stale token the refused loginbytoken is followed by a store login, still without a
    /// click. PlayOnce uses options without _traffic, so its own login is not among the requests
    /// compared here.
    /// </summary>
    [Theory]
    [InlineData(AgeLimitResult.MayPlay, false, "loginbytoken")]
    [InlineData(AgeLimitResult.MinorMayPlay, false, "loginbytoken")]
    [InlineData(AgeLimitResult.MayPlay, true, "loginbytoken loginbytaptap")]
    public void ARelaunchReachesTheSamePlayersLobbyWithoutAClick(AgeLimitResult verdict, bool tokenIsStale, string logins)
    {
        var userId = PlayOnce();
        using var game = GameDriver.Launch(_server, Options, () =>
        {
            AgeLimit.Verdict = verdict;
            if (tokenIsStale)
            {
                ProtectedStore.Set(XNetHeader.Token, "stale");
            }
        });
        game.UntilScreen(ViewNames.StartView);
        Assert.Equal((userId, logins), (game.UserId, string.Join(' ', _traffic.Sent("login"))));
        Assert.False(XGame.UIManager.IsViewLoaded(ViewNames.PopUpView));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhileTheServerIsDownTheDialogRetriesAndOnceItIsBackLeadsToTheLobby(bool hasPlayed)
    {
        if (hasPlayed)
        {
            PlayOnce();
        }

        _server.Stop();
        using var game = GameDriver.Launch(_server, Options);
        game.ReachStartScreen();
        // A profile without a saved login has to dismiss a dialog and log in by hand before the
        // failure appears. One that has played tries on its own.
        if (!hasPlayed)
        {
            game.TapKey("confirm");
            game.LogIn();
        }

        game.UntilScreen(ViewNames.PopUpView);
        game.TapKey("please_retry");
        // The server is still down, so the retry must bring the dialog back instead of leaving the
        // player with nothing to press.
        game.UntilScreen(ViewNames.PopUpView);

        _server.Restart();
        RetryIntoTheLobby(game);
    }

    [Fact]
    public void ALoginAnswerWithoutAUserIsAFailedLogin()
    {
        // Status 200 alone looks like success, but the answer holds no user, so the game has to
        // treat it as a failure.
        _traffic.Intercept = path => path == "loginbytaptap" ? Traffic.Answer(200) : null;
        using var game = GameDriver.Launch(_server, Options);
        game.ReachStartScreen();
        game.LogIn();
        game.UntilScreen(ViewNames.PopUpView);
        Assert.Single(_traffic.Sent("login"));

        // Returning null hands requests on to the real server, so the retry can succeed.
        _traffic.Intercept = _ => null;
        RetryIntoTheLobby(game);
    }

    [Fact]
    public void ALoginThatIsRefusedAsOutdatedLeadsToTheUpdateScreen()
    {
        // The login is refused with SysAppUpdate, and the version check, answered below, confirms
        // that an update is needed.
        _traffic.Intercept = path => path == "loginbytaptap" ? Traffic.Answer((int)ErrCode.SysAppUpdate) : null;
        _traffic.Reply("checkversion", new RespCheckVersion { NeedUpdate = true });
        using var game = GameDriver.Launch(_server, Options);
        game.ReachStartScreen();
        game.LogIn();
        game.UntilIdle();
        Assert.Equal(ViewNames.VersionUpdateView, game.TopScreen);
    }

    [Fact]
    public void AProfileThatCannotBeFetchedAtARelaunchIsAFailedLogin()
    {
        // PlayOnce comes first so that the profile has an account. The store then fails its first
        // fetch and works from the second on, which lets the retry recover the same player.
        var (userId, store) = (PlayOnce(), new FlakyStore(Task.FromException<StoreProfile>(new IOException("The store is away."))));
        using var game = GameDriver.Launch(_server, Options, () => OutsideSdks.Current.Store = store);
        game.ReachStartScreen();
        game.TapKey("please_retry");
        game.TapKey("store_login_continue");
        game.UntilScreen(ViewNames.StartView);
        Assert.Equal(userId, game.UserId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NobodyPlaysWhoseProfileCouldNotBeFetchedForTheAgeLimit(bool failsInTheLobby)
    {
        // The fetch stays pending until the test fails it, either before the lobby opens or once
        // the player is in it.
        var profile = new TaskCompletionSource<StoreProfile>();
        using var game = GameDriver.Launch(_server, Options, () => OutsideSdks.Current.Store = new FlakyStore(profile.Task));
        game.ReachStartScreen();
        game.LogIn();
        if (failsInTheLobby)
        {
            game.UntilScreen(ViewNames.StartView);
        }

        game.Do(() => profile.SetException(new IOException("The store is away.")));
        game.UntilScreen(ViewNames.PopUpView);
        Assert.False(XGame.UIManager.IsOpen(ViewNames.StartView));
        // The lobby is closed and the ping has stopped too, so a player whose age is unknown does
        // not go on playing in the background.
        Assert.Null(XPing.Instance);

        // Set only now, so the refusal at the end proves that the retry fetched the profile and
        // really ran the age check.
        AgeLimit.Verdict = AgeLimitResult.MinorMayNotPlay;
        game.TapKey("please_retry");
        game.TapKey("store_login_continue");
        game.Until(() => game.CanTap(StandInTemplates.RefusalName));
    }

    [Fact]
    public void WithoutTheStoreAProfileLogsInAsOneAndTheSameGuest()
    {
        string LogInAsGuest()
        {
            using var game = GameDriver.Launch(_server, Options);
            game.ReachStartScreen();
            // Swaps the platform after the start, which takes the store's login button away and
            // leaves the guest login.
            game.Do(() => XGame.PlatformManager.Platform = new XEditorPlatform());
            game.TapKey("start_login");
            game.UntilScreen(ViewNames.StartView);
            Assert.False(game.CanTap("m_taptapBtn") || XPing.Instance is null);
            return game.UserId;
        }

        // The two launches share nothing but the profile folder and the server, so the same id
        // means that the guest's identity was saved.
        Assert.Equal(LogInAsGuest(), LogInAsGuest());
        Assert.Equal(["loginbyguest", "loginbyguest"], _traffic.Sent("login"));
    }

    [Fact]
    public void AfterARefusedRequestTheLoginButtonIsBackAndWorks()
    {
        using var game = GameDriver.InLobby(_server, Options);
        var userId = game.UserId;
        // The driver has a request refused and then logs in once more. The same id shows that the
        // account survived the lost token.
        game.LogInAgainAfterARefusedToken();
        Assert.Equal(userId, game.UserId);
        Assert.False(game.ShowsKey("start_login"));
    }

    [Fact]
    public void TheAgeLimitCoversTheGameWhileItRefusesPlayAndAClosedCheckQuits()
    {
        PlayOnce();
        using var game = GameDriver.Launch(_server, Options, () => AgeLimit.Verdict = AgeLimitResult.MinorMayNotPlay);
        game.Seconds(2);
        Assert.True(game.CanTap(StandInTemplates.RefusalName));
        Assert.Empty(_traffic.Sent("login"));

        // A later verdict must lift the refusal without a new launch, and the login that was held
        // back now goes ahead.
        game.Do(() => AgeLimit.Report(AgeLimitResult.MinorMayPlay));
        game.UntilScreen(ViewNames.StartView);
        Assert.False(game.CanTap(StandInTemplates.RefusalName));

        // Both results arrive in one step. Logging out of the age check and being cleared again
        // must not cause a second login.
        game.Do(() => Array.ForEach([AgeLimitResult.LoggedOut, AgeLimitResult.MayPlay], result => AgeLimit.Report(result)));
        game.UntilIdle();
        Assert.Single(_traffic.Sent("login"));

        game.Do(() => AgeLimit.Report(AgeLimitResult.RealNameCheckClosed));
        game.Until(() => game.App.IsQuitting);
    }

    [Fact]
    public void NeitherTheStoreSecretNorTheTokenIsLoggedOrStoredInTheClear()
    {
        string[] secrets;
        string log;
        using (var game = GameDriver.Launch(_server, Options))
        {
            game.ReachStartScreen();
            // Turns on all logging, so that the search covers as much output as the game can
            // write.
            game.Do(() => XLog.OpenLog(XLog.LogType.All));
            game.LogIn();
            game.UntilScreen(ViewNames.StartView);
            // The second of the dot-separated parts of the stored account is the secret. The rest
            // may appear in the log or the files.
            secrets = [ProtectedStore.Get("StoreAccount").Split('.')[1], ProtectedStore.Get(XNetHeader.Token)];
            log = string.Concat(game.Devices.LogLines);
        }

        // Read once the game has closed, so the files hold what it wrote up to its end.
        var files = Directory.EnumerateFiles(_profile.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        // Shows that the login was logged at all. With an empty log the next check would prove
        // nothing.
        Assert.Contains("开始登录", log);
        Assert.All(files.Append(log), text => Assert.DoesNotContain(secrets, text.Contains));
    }

    [Fact]
    public void TheFeedsDotFollowsItsNewMessagesAndItsPageClosesAgain()
    {
        using var game = GameDriver.InLobby(_server, Options);
        var (platform, dot) = ((XTapTapPlatform)XGame.PlatformManager.Platform, new FeedDot());
        game.Show(new SceneObject().With(dot));
        // Starts with 0 and goes on to 2, so the dot is seen off and then on, and is still on when
        // the feed is opened below.
        foreach (var count in new[] { 0, 2 })
        {
            ((LocalPlayerFeed)OutsideSdks.Current.Feed).NewMessages = count;
            game.Do(platform.GetNewMsg);
            game.UntilIdle();
            Assert.Equal(count > 0, dot.IsOn);
        }

        game.Do(platform.OpenMoment);
        game.Tap(game.Find(StandInTemplates.FeedName).GetInChildren<Button>()!.Object);
        Assert.False(dot.IsOn || game.CanTap(StandInTemplates.FeedName));
    }

    /// <summary>
    /// Returns the device's whole list of opened addresses, so it equals the three consent pages
    /// just when nothing else was opened before.
    /// </summary>
    private static List<Uri> OpenConsentLinks(GameDriver game)
    {
        Array.ForEach(["privacy_link_terms", "privacy_link_agreement", "privacy_link_shared_data"], key => game.TapKey(key));
        return game.Devices.OpenedAddresses;
    }

    /// <summary>
    /// Expects the failed login on screen and the server reachable again. The end state is the
    /// lobby with neither the dialog nor the login button left behind.
    /// </summary>
    private static void RetryIntoTheLobby(GameDriver game)
    {
        Assert.True(game.ShowsKey("login_fail"));
        game.TapKey("please_retry");
        game.UntilScreen(ViewNames.StartView);
        Assert.False(XGame.UIManager.IsOpen(ViewNames.PopUpView) || game.ShowsKey("start_login"));
    }

    /// <summary>Leaves the profile with consent and a saved login, and yields its player's id.</summary>
    private string PlayOnce()
    {
        using var game = GameDriver.InLobby(_server, new StageOptions { DataFolder = _profile.Path });
        return game.UserId;
    }

    /// <summary>
    /// The first fetch yields the given task, which may be failed or still pending. Later ones act
    /// as the normal local store.
    /// </summary>
    private sealed class FlakyStore(Task<StoreProfile> firstFetch) : LocalStore
    {
        private int _fetches;

        public override Task<StoreProfile> FetchProfile() => _fetches++ == 0 ? firstFetch : base.FetchProfile();
    }

    private sealed class FeedDot : XBehaviour
    {
        public bool IsOn { get; private set; }

        public override void Init()
        {
            RegisterEvent(GameEvents.ShowTapTapRedImg);
            RegisterEvent(GameEvents.HideTapTapRedImg);
        }

        /// <summary>
        /// Two events are registered, so a name other than the showing one means that the dot is
        /// hidden.
        /// </summary>
        public override void OnEvent(string eventName, XEventParams args) => IsOn = eventName == GameEvents.ShowTapTapRedImg;
    }
}
