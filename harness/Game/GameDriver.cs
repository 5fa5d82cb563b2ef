using Kestrom;
using Tindaro.Game;

namespace Tindaro.Harness;

/// <summary>The whole game on a stage, played against a test server. A text that could not be looked up fails the step.</summary>
public sealed class GameDriver : Stage
{
    // Enough for an event that was put off to the next frame, and for a request that it sends.
    private const int QuietFrames = 3;

    private static readonly string[] s_brokenTexts = ["[404]", "[505]", "<Error>"];

    private GameDriver(StageOptions options)
        : base(options) => FrameRan += _ => KeepErrorsLogged();

    /// <summary>The name of the top screen, or "" when the stack is empty or the game has not booted.</summary>
    public string TopScreen => Get(() => XMainFacade.Instance is null ? "" : XGame.UIManager.GetTopView());

    public string UserId => Get(() => XGame.UserModel.User.UserId);

    /// <summary>Starts the game and runs it to its first page: the consent page, or the start screen with the boot done.</summary>
    /// <param name="server">Whose address the game gets, and whose clock unless the options name another.</param>
    /// <param name="options">Give a data folder to launch the same profile again.</param>
    /// <param name="prepare">Runs before the first frame, to set preferences or to tamper with <see cref="OutsideSdks"/>.</param>
    public static GameDriver Launch(TestServer server, StageOptions? options = null, Action? prepare = null) =>
        Launch(server.Address, server.Clock, options, prepare);

    /// <summary>Starts the game on a server at that address, which follows that clock.</summary>
    /// <inheritdoc cref="Launch(TestServer, StageOptions?, Action?)"/>
    public static GameDriver Launch(string address, TimeProvider clock, StageOptions? options = null, Action? prepare = null)
    {
        options ??= new StageOptions();
        var settings = new Dictionary<string, string?>(options.Settings);
        settings.TryAdd(XConfigModel.DevelopmentServerSetting, address);
        settings.TryAdd(XConfigModel.ProductionServerSetting, address);
        var time = options.Time == TimeProvider.System ? clock : options.Time;
        var game = new GameDriver(options with { Time = time, Settings = settings });
        game.Do(TindaroGame.Start + prepare);
        game.Until(() => Scenes.Current == SceneNames.Privacy || HasBooted);
        return game;
    }

    /// <summary>Launches the game and clicks through whatever stands before the lobby: consent, splash and login.</summary>
    /// <inheritdoc cref="Launch(TestServer, StageOptions?, Action?)"/>
    public static GameDriver InLobby(TestServer server, StageOptions? options = null, Action? prepare = null) =>
        InLobby(server.Address, server.Clock, options, prepare);

    /// <inheritdoc cref="InLobby(TestServer, StageOptions?, Action?)"/>
    /// <inheritdoc cref="Launch(string, TimeProvider, StageOptions?, Action?)"/>
    public static GameDriver InLobby(string address, TimeProvider clock, StageOptions? options = null, Action? prepare = null)
    {
        var game = Launch(address, clock, options, prepare);
        game.ReachStartScreen();
        if (game.ShowsKey("start_login"))
        {
            game.LogIn();
        }

        game.UntilScreen(ViewNames.StartView);
        return game;
    }

    // The store's build closes the log, but a service answer whose handling broke is only an error line, and must fail the step.
    private static void KeepErrorsLogged()
    {
        XLog.OpenLog(XLog.LogType.Error);
        Log.Enabled = true;
    }

    internal static bool HasBooted => XMainFacade.Instance is not null && XGame.PlatformManager.Platform is not null;

    internal static bool IsBusy => XNetMaskView.IsOpen() || Web.Pending > 0 || (HasBooted && XGame.NetManager.HttpClient!.IsBusy);

    /// <summary>Accepts the consent page if it shows, waits for the boot and skips the splash.</summary>
    public void ReachStartScreen()
    {
        if (Get(() => Scenes.Current) == SceneNames.Privacy)
        {
            TapKey("privacy_accept");
        }

        Until(() => HasBooted);
        UntilIdle();
        if (FindAll(StandInTemplates.SplashName) is [var splash])
        {
            Tap(splash);
        }
    }

    /// <summary>Presses the login button, and continues on the store's sheet.</summary>
    public void LogIn()
    {
        TapKey("start_login");
        TapKey("store_login_continue");
    }

    /// <summary>Has the server turn down the saved token, confirms the dialog that says so, and logs in again.</summary>
    public void LogInAgainAfterARefusedToken()
    {
        var userId = UserId;
        Do(() =>
        {
            ProtectedStore.Set(XNetHeader.Token, "revoked");
            XNetHeader.Set(userId, "revoked");
            XGame.SendCommand<XUserInfoMsgCommand>();
        });
        UntilScreen(ViewNames.PopUpView);
        TapKey("confirm");
        TapKey("start_login");
        UntilScreen(ViewNames.StartView);
    }

    /// <summary>Runs until that screen is on top and the game is idle.</summary>
    public void UntilScreen(string name)
    {
        Until(() => TopScreen == name, $"the screen {name}");
        UntilIdle();
    }

    /// <summary>Runs until no wait mask is up and no request is queued or out.</summary>
    public void UntilIdle()
    {
        var quiet = 0;
        Until(() => (quiet = IsBusy ? 0 : quiet + 1) > QuietFrames, "the requests to end and the mask to go");
    }

    /// <summary>Taps the named button and waits for the requests that it sends.</summary>
    public void Choose(string button)
    {
        Tap(button);
        UntilIdle();
    }

    /// <summary>Taps the button or label that shows the text of a key.</summary>
    public void TapKey(string textKey, params object?[] args) => TapText(Text(textKey, args));

    public bool ShowsKey(string textKey, params object?[] args) => Shows(Text(textKey, args));

    public string Text(string textKey, params object?[] args) => Get(() => Texts.Get(textKey, args));

    /// <summary>Watches the rewarded video that has just been started, or closes it early, and waits for what follows.</summary>
    public void WatchVideo(bool toTheEnd = true)
    {
        var video = Find(StandInTemplates.VideoName);
        if (!toTheEnd)
        {
            Tap(StandInTemplates.CloseVideoName);
        }

        Until(() => video.IsDestroyed);
        UntilIdle();
    }

    protected override string Describe() => $"The top screen is \"{TopScreen}\". {base.Describe()}";

    protected override void OnStepped() => CheckTexts();

    internal void CheckTexts()
    {
        if (VisibleTexts().Find(text => s_brokenTexts.Any(text.Contains)) is { } broken)
        {
            throw Failure($"A text could not be looked up: \"{broken}\".");
        }
    }
}
