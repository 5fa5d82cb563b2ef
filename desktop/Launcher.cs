/*
 * Turns the options into a running game and an exit code. Run validates them and calls Play, which
 * loads the settings, makes the profile's folder, finds the world and only then opens the window
 * and runs the frame loop. Helpers turn expected failures into a LaunchException, whose message
 * Run passes to Refuse. The using declarations in Play unwind in reverse, so the application goes
 * before the audio and the window, and the world goes last.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Tindaro.Game;

namespace Tindaro.Desktop;

/// <summary>Wires the game to a window, and runs it until it quits.</summary>
internal static class Launcher
{
    /// <summary>
    /// Gives 0 after a normal quit and 1 after a refusal. Exceptions outside the filter are not
    /// turned into an exit code and leave this method.
    /// </summary>
    public static int Run(LaunchOptions options)
    {
        try
        {
            options.Validate();
            Play(options);
            return 0;
        }
        catch (Exception error) when (error is LaunchException or IOException or UnauthorizedAccessException)
        {
            return Refuse(error.Message);
        }
    }

    /// <summary>Says why the game does not start, on the terminal and in a message box, and gives the exit code.</summary>
    public static int Refuse(string reason)
    {
        var line = $"{TindaroGame.Name} cannot start: {reason}";
        Console.Error.WriteLine(line);
        SdlMessageBox.ShowError(TindaroGame.Name, line);
        return 1;
    }

    private static void Play(LaunchOptions options)
    {
        var settings = LoadSettings(options);
        MakeFolder(options);
        // Runs on the thread pool while the world is looked up and the window opens; Play waits
        // for it before returning normally.
        var preloading = Task.Run(TindaroGame.Preload);
        using var world = Connect(options, settings);

        // The profile's secrets are kept by world, so the game learns which world it plays in before it reads any.
        world.Looked.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        // The wait above does not throw when the look fails, because its continuation completes
        // either way, so the failure is read from here, before a window appears.
        if (world.Fault is { } early)
        {
            throw new LaunchException(early);
        }

        if (!Fonts.HasChinese)
        {
            throw new LaunchException("No Chinese font is installed. On Debian and Ubuntu, install fonts-noto-cjk.");
        }

        using var window = new SdlWindow(TindaroGame.Name);
        using var audio = new SdlAudio();
        var system = new SdlSystem();
        using var application = new Application(new Host
        {
            Display = window,
            Audio = audio,
            Clipboard = system,
            Browser = system,
            Log = new ConsoleLog(),
            DataFolder = options.ProfileFolder,
            Settings = settings,
            WrapHttp = world.Guard,
            World = world,
        });
        using var onInterrupt = QuitOn(PosixSignal.SIGINT, application);
        using var onTerminate = QuitOn(PosixSignal.SIGTERM, application);
        // Subscribed before the check below, so that a fault landing between the two still posts a
        // quit.
        world.Faulted += _ => application.Post(application.Quit);
        if (world.Fault is null)
        {
            application.Run(TindaroGame.Start);
            window.SetIcon(Resources.Require<VectorTexture>("Sprites/icon").ToBitmap(128, 128));
            FrameLoop.Run(application, new SdlInput(application, window));
        }

        // Reached also when a fault kept the game from starting, so the preload has ended before
        // the window and audio are disposed.
        preloading.Wait();
        // A fault during play ends the loop like an ordinary quit; throwing here makes Run show
        // the reason and return 1.
        if (world.Fault is { } fault)
        {
            throw new LaunchException(fault);
        }
    }

    /// <summary>
    /// A game plays on the server that it is given, or else in the world of its data folder, whose server it finds or runs.
    /// </summary>
    private static WorldLink Connect(LaunchOptions options, IConfiguration settings)
    {
        var address = options.Server ?? settings[XConfigModel.ProductionServerSetting];
        if (!Web.TryParseAddress(address, out var server))
        {
            // Validate has already accepted any --server value, so only the settings can lead
            // here.
            throw new LaunchException($"{Settings.FileName} names no http or https address for the server.");
        }

        return options.Server is null && server.IsLoopback && server.Scheme == Uri.UriSchemeHttp
            ? new FolderWorld(server, options.WorldFolder)
            : new GivenServer(server);
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Application application) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Cancelling the default handling keeps the process alive, so the loop can end and
            // Play can dispose what it holds. The handler runs outside the loop's thread, hence
            // the post.
            context.Cancel = true;
            application.Post(application.Quit);
        });

    private static void MakeFolder(LaunchOptions options)
    {
        try
        {
            Directory.CreateDirectory(options.ProfileFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The folder {options.DataFolder} cannot hold the profiles: {error.Message}");
        }
    }

    private static IConfiguration LoadSettings(LaunchOptions options)
    {
        try
        {
            return Settings.Load(options.SettingOverrides);
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            throw new LaunchException($"{Settings.FileName} is not valid: {error.Message}");
        }
    }
}
