/*
 * Runs the built game as a process of its own, in a window on a virtual X display, and plays it
 * with mouse and keyboard. A window cannot be asked where its controls are, so each one has a
 * twin: a GameDriver inside the test, on a separate server, that goes through the same screens and
 * tells the places to click and the picture to expect. WindowPlayer moves the two together, and
 * they must stay on the same screen. What the window really did is checked through its server, its
 * output and its exit code. The remaining tests start the game with bad options or surroundings
 * and check how it refuses.
 */
using System.Diagnostics;
using Msg;

namespace Tindaro.Tests;

public sealed class RealWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with an empty data folder.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [XFact]
    public void ANewcomerGetsFromConsentToTwoPlayedTurnsThatTheServerHolds()
    {
        using var display = new VirtualDisplay();
        // Without an address the game serves its own world from the data folder, and
        // window.ServerAddress tells where.
        using var window = new RealWindow(display, _data.Path);
        // The twin plays in another world, so its turns cannot be mistaken for those of the
        // window.
        using var twinServer = TestServer.Start();
        using var twin = GameDriver.Launch(twinServer);
        var player = new WindowPlayer(window, twin);

        player.LogIn();
        player.Click("startBtn");
        player.Fill("input", "大鲸鱼");
        player.ClickKey("guess_submit");
        player.ClickKey("play_again");
        player.Click("rectangleBtn");
        player.Drag(twin.OnCanvas(100, 200), twin.OnCanvas(250, 400), twin.OnCanvas(400, 500));
        player.ClickKey("draw_submit");
        player.ClickKey("confirm");
        player.Click("closeBtn");
        player.Await("startBtn");

        // Whoever joins the open chains next finds those turns at their ends.
        var next = WirePlayer.LogIn(window.ServerAddress);
        // PlayAnyChain adds a turn of its own to the chain, so the turn it found there is the last
        // but one. ToList runs the three plays once; without it each assertion below would play
        // again.
        var lastTurns = Enumerable.Range(0, 3)
            .Select(_ => next.Post<RespReview>(new ReqReview { GameId = next.PlayAnyChain() }).Record.Datas[^2])
            .ToList();
        Assert.Contains(lastTurns, turn => turn.Word == "大鲸鱼");
        // The pattern asks for exactly one stroke, a rectangle, and also passes over turns that
        // have no drawing.
        var drawn = Assert.Single(lastTurns, turn => turn.Draw?.Datas is [{ DrawType: EDrawType.Rectangle }]).Draw.Datas[0];
        // The mouse moves in whole pixels of the window, so the corner may miss the point by up to
        // 3 units.
        Assert.InRange(Vector2.Distance(drawn.Params[1].Params2Path(), new Vector2(400, 500)), 0, 3);
        Assert.Equal(0, window.Quit());
        Assert.DoesNotContain("Exception", window.Output);
    }

    [XFact]
    public void TwoWindowsPlayALiveTurnThatAThirdMemberHearsOf()
    {
        using var server = TestServer.Start(samples: false);
        using var twinServer = TestServer.Start(samples: false);
        // With both clocks held, no turn can run out while the slow real windows catch up.
        // EndBreak later moves both worlds on by hand.
        Array.ForEach([server, twinServer], world => world.Clock.Hold());
        using var drawerDisplay = new VirtualDisplay();
        using var guesserDisplay = new VirtualDisplay();
        using var guesserData = new TempFolder();
        using var drawerWindow = new RealWindow(drawerDisplay, _data.Path, server.Address);
        using var guesserWindow = new RealWindow(guesserDisplay, guesserData.Path, server.Address);
        using var drawerTwin = GameDriver.Launch(twinServer);
        using var guesserTwin = GameDriver.Launch(twinServer);
        // The twins share a world, and what one does has to reach the other, so they advance
        // together.
        guesserTwin.StepWith(drawerTwin);
        var (drawer, guesser) = (new WindowPlayer(drawerWindow, drawerTwin), new WindowPlayer(guesserWindow, guesserTwin));
        // The drawer joins first, and the rest of the test relies on that player getting the first
        // turn.
        foreach (var player in new[] { drawer, guesser })
        {
            player.LogIn();
            player.ClickKey("tab_realtime");
            player.ClickKey("quick_start");
            player.Await("Input");
        }

        // The third member has no screen and speaks to the server directly, so its messages prove
        // what the windows sent.
        using var listener = server.NewPlayer("旁听").QuickMatch();
        Array.ForEach([server, twinServer], world => world.EndBreak());

        // The words on offer differ between the two worlds, and so only where the first one lies is the same.
        drawer.Await("quitBtn");
        var word = drawerTwin.FindAll("selectBtn")[0];
        // A drag with a single point is a click. The window and its twin each choose the first
        // word of their own world.
        drawerWindow.Drag(word.ScreenRect.Center);
        drawerTwin.Tap(word);
        drawer.Await("penBtn");

        // The strokes of a real mouse are not quite those of the twin's, and so the board only has to change.
        guesserTwin.Until(() => guesserTwin.FindAll("AnswerHintText").Count == 1);
        // The twin's picture serves as the reference, so its screen gets time to settle first.
        guesserTwin.Seconds(0.6);
        var board = guesserTwin.Find<XRealtimeView>().PicImage.Object.ScreenRect;
        // The comparison covers the board's full width but leaves out a fifth of its height.
        var (below, blank) = (new Rect(board.X, board.Y, board.Width, board.Height * 0.8f), guesserTwin.Picture());
        // The window has to show the blank board first, or the change awaited below could be a
        // leftover of the screen before.
        guesserWindow.Until(() => guesserWindow.Shows(blank, below), "the blank board of a new turn");
        // Twelve points make a zigzag from x 60 to 445, with y switching between 300 and 450.
        drawer.Drag([.. Enumerable.Range(0, 12).Select(step => drawerTwin.OnCanvas(60 + 35 * step, 300 + 150 * (step % 2)))]);
        Assert.NotEmpty(listener.Next<SCMasterDraw>().Draws);
        guesserWindow.Until(() => !guesserWindow.Shows(blank, below), "the drawer's stroke");

        // The field keeps the keyboard after each guess.
        guesserWindow.Drag(guesserTwin.Find("Input").ScreenRect.Center);
        // The window is a separate process that runs in real time, so stepping the twin does not
        // make it ready for the keyboard.
        Thread.Sleep(500);
        foreach (var guess in new[] { "是太阳吗", "是月亮吗" })
        {
            guesserWindow.Type(guess);
            guesserWindow.Press("Return");
        }

        // The elements are evaluated from left to right, so this also checks that the guesses
        // arrive in the order typed.
        Assert.Equal(["是太阳吗", "是月亮吗"], [listener.Next<SCMateGuestWord>().Word, listener.Next<SCMateGuestWord>().Word]);
        Thread.Sleep(1000);
        Stage.SavePicture("window-live-drawer", drawerWindow.Picture);
        Stage.SavePicture("window-live-guesser", guesserWindow.Picture);

        drawer.Click("backBtn");
        drawer.ClickKey("confirm");
        Assert.Equal(BattleDrawEndType.GiveUp, listener.Next<SCEndDraw>().Type);
        guesserTwin.Until(() => guesserTwin.FindAll("GiveUp").Count == 1);
        guesserTwin.Seconds(0.6);
        var banner = guesserTwin.FindAll<Label>().First(label => label.Text == guesserTwin.Text("banner_give_up")).Object.ScreenRect;
        // Only the banner is compared, since the strokes on the two boards differ.
        guesserWindow.Until(() => guesserWindow.Shows(guesserTwin.Picture(), banner), "the banner of a turn given up");
        drawer.Await("Input");
        Thread.Sleep(500);
        Stage.SavePicture("window-live-given-up", guesserWindow.Picture);
        foreach (var window in new[] { drawerWindow, guesserWindow })
        {
            Assert.Equal(0, window.Quit());
            Assert.DoesNotContain("Exception", window.Output);
        }
    }

    /// <summary>
    /// The line must name what is wrong: the unknown option itself, the profile, or the scheme that
    /// the server's address needs.
    /// </summary>
    [Theory]
    [InlineData("--colour", "red", "--colour")]
    [InlineData("--profile", "../other", "profile")]
    [InlineData("--server", "ftp://example.com", "http")]
    public void ABadOptionGivesOneLineAndFails(string option, string value, string named) =>
        Assert.Contains(named, Refusal("--data", _data.Path, option, value));

    [Fact]
    public void ADataFolderThatIsAFileGivesOneLineAndFails()
    {
        // A file stands where the game expects its data folder.
        var file = Path.Combine(_data.Path, "file");
        File.WriteAllText(file, "");

        Assert.Contains($"The folder {file} cannot hold the profiles", Refusal("--data", file));
    }

    [Fact]
    public void WithoutADisplayOrAChineseFontTheGameSaysSoAndFails()
    {
        // This configuration knows no font folder but the data folder, which holds no fonts, so
        // the fonts of the system stay hidden.
        var fonts = Path.Combine(_data.Path, "fonts.conf");
        File.WriteAllText(fonts, $"<fontconfig><dir>{_data.Path}</dir><cachedir>{_data.Path}</cachedir></fontconfig>");

        // The server's address is one that the game never starts a server on.
        string[] options = ["--data", _data.Path, "--server", "https://127.0.0.1:9"];
        Assert.Contains("no display", Refusal(options, ("DISPLAY", null), ("WAYLAND_DISPLAY", null)));
        // There is no display here either, so this also shows that the fonts are checked before
        // the display.
        Assert.Contains("No Chinese font", Refusal(options, ("FONTCONFIG_FILE", fonts)));
    }

    [XFact]
    public void AStartThatFailsShowsItsLineInAMessageBoxTooUntilThePlayerClosesIt()
    {
        var world = Directory.CreateDirectory(Path.Combine(_data.Path, "server")).FullName;
        // The game's own server cannot open this file, which makes the start fail after the window
        // is up.
        File.WriteAllText(Path.Combine(world, "world.db"), "this is no database at all, and much longer than a header would be");
        using var display = new VirtualDisplay();
        using var game = Process.Start(display.Command("dotnet", [RealWindow.Executable, "--data", _data.Path]))!;
        // Reading the output in the background keeps a full pipe from stalling the game.
        game.BeginOutputReadLine();

        // The line can be read while the box is still open, so the console does not wait for the
        // player.
        Assert.StartsWith($"Tindaro cannot start: The world in {world} cannot be served: ", game.StandardError.ReadLine());
        int? box;
        // Looks for the box every 10 ms for up to a minute, and gives up at once if the game has
        // ended.
        for (var waited = Stopwatch.StartNew(); (box = MessageBoxRow(display)) is null; Thread.Sleep(10))
        {
            Assert.False(game.HasExited, "The game ended without showing its line in a box.");
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "No message box showed.");
        }

        // The game's window had the keyboard, and nothing has it since that closed.
        var pointedAt = display.Xdotool("mousemove", 400, box, "getmouselocation", "--shell").Split('\n');
        // With --shell, xdotool prints lines such as WINDOW=123, and cutting off the first 7
        // characters leaves the number.
        var boxWindow = Assert.Single(pointedAt, line => line.StartsWith("WINDOW=", StringComparison.Ordinal))[7..];
        // The box has to be given the keyboard first, or Return would reach no window.
        display.Xdotool("windowfocus", boxWindow, "key", "Return");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(1, game.ExitCode);
        // The line from above was all that the game wrote to its error output.
        Assert.Equal("", game.StandardError.ReadToEnd());
    }

    /// <summary>A row of the display, counted from the top, that shows the face of a message box across the middle.</summary>
    private static int? MessageBoxRow(VirtualDisplay display)
    {
        var (face, middle) = (new Color32(191, 184, 191), display.ReadMiddle(400, 1080));
        // A row counts if all 400 pixels have the colour of the face. The default of -1 tells a
        // miss from a match in row 0.
        var row = Enumerable.Range(0, 1080).FirstOrDefault(y => Enumerable.Range(0, 400).All(x => middle[x, y] == face), -1);
        // The picture counts its rows from the bottom but xdotool from the top, so row 500 becomes
        // 579.
        return row < 0 ? null : 1079 - row;
    }

    private static string Refusal(params string[] options) => Refusal(options, []);

    /// <summary>The one line with which the game refuses to start.</summary>
    private static string Refusal(string[] options, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [RealWindow.Executable, .. options]) { RedirectStandardError = true };

        // Where there is a display, the line also shows in a message box, which waits for the player.
        start.Environment["DISPLAY"] = start.Environment["WAYLAND_DISPLAY"] = null;
        // These come after the defaults and so can override them. A null value removes the
        // variable.
        Array.ForEach(environment, variable => start.Environment[variable.Name] = variable.Value);
        using var game = Process.Start(start)!;
        // The output is read to its end before waiting for the exit, because a game blocked on a
        // full pipe would never end.
        var complaint = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        // Single fails on a second line, such as a stack trace, so the refusal must stay one line.
        return Assert.Single(complaint.Trim().Split('\n'));
    }

    /// <summary>A test that needs an X server.</summary>
    private sealed class XFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; any text makes xUnit skip it and show that reason.
        /// </summary>
        public XFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Xvfb and xdotool are for Linux.";
    }
}
