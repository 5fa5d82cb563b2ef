/*
 * Drives the UI manager's screen stack and checks which callbacks the screens hear, which of them
 * stay visible and which is on top. The constructor registers screens A, B and C, whose views note
 * their callbacks on the stage. Play turns a short script into stack calls, and Showing reads the
 * result back from the canvas. Scripts depend on the one-letter screen names, because Showing
 * joins the names without a separator.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class ScreenStackTests : IDisposable
{
    private readonly FrameworkStage _stage = new();
    /// <summary>
    /// The manager places views under the canvas whose name their registration resolves to, so this
    /// name has to match.
    /// </summary>
    private readonly SceneObject _canvas = new("Canvas");

    public ScreenStackTests()
    {
        _stage.Show(_canvas);
        foreach (var path in new[] { "Views/A", "Views/Deep/B", "C" })
        {
            // The object is made without a name. The manager names it after the last part of the
            // path, so Views/Deep/B becomes B, and Showing and the notes rely on that.
            Resources.Register(path, () => new Template(() => new SceneObject().Add(new NotingView(_stage)).Object));
            XUIInfo.RegisterInfo(path, "");
        }
    }

    private static XUIManager Ui => XGameBase.UIManager;

    /// <summary>
    /// Child order is drawing order, so the last letter is the topmost screen.
    /// </summary>
    private string Showing => string.Concat(_canvas.Children.Where(view => view.Active).Select(view => view.Name));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Read a row as the setup script, the calls under test, the notes they cause and the screens
    /// left visible. Pushing a screen that is already on the stack moves its one object to the top,
    /// so A, B, A shows BA, and popping that entry resumes the earlier one. Going back to a screen
    /// that is not on the stack empties it. After a PopAndPush, back returns to the screen that was
    /// replaced, but with a single plain entry it does nothing.
    /// </summary>
    [Theory]
    [InlineData("+A", "+B", "A paused, B entered after A", "AB")]
    [InlineData("+A +B", "pop", "B exited, A resumed", "A")]
    [InlineData("+A +B", "=C", "B exited, C entered after B", "AC")]
    [InlineData("+A +B +C", "all", "C exited, B exited, A exited", "")]
    [InlineData("+A +B", "+A", "B paused, A entered after B", "BA")]
    [InlineData("+A", "+A pop", "A paused, A entered after A, A exited, A resumed", "A")]
    [InlineData("+A +B +C", "<A", "C exited, B exited, A resumed", "A")]
    [InlineData("+A +B =C", "back", "C exited, B entered after A", "AB")]
    [InlineData("+A +B", "<B", "", "AB")]
    [InlineData("+A +B", "<C", "B exited, A exited", "")]
    [InlineData("+A", "back", "", "A")]
    [InlineData("", "pop back", "", "")]
    public void StackCallsReachTheScreensInOrder(string before, string calls, string heard, string showing)
    {
        Play(before);
        // Drops the notes of the setup script, so that the comparison sees the tested calls alone.
        _stage.TakeNotes();

        Play(calls);

        Assert.Equal(heard, _stage.TakeNotes());
        Assert.Equal(showing, Showing);
        Assert.Equal(showing.Length == 0 ? "" : showing[^1..], Ui.GetTopView());
    }

    [Fact]
    public void TheExitDelayRunsOnGameTimeAndEnteringAgainCancelsIt()
    {
        Ui.GetView("A").m_exitDelta = 0.3f;
        // The second push arrives while the exit delay of 0.3 seconds is still running. If it did
        // not cancel the delay, A would be hidden within the next second.
        Play("+A pop +A");
        _stage.Seconds(1);
        Assert.Equal("A", Showing);

        Play("pop");
        // A second at time scale 0 must not use up the delay. Afterwards 0.25 seconds of game time
        // are too few and 0.35 are enough, although IsOpen is false from the pop on.
        Clock.TimeScale = 0;
        _stage.Seconds(1);
        Clock.TimeScale = 1;
        _stage.Seconds(0.25);
        Assert.Equal(("A", false), (Showing, Ui.IsOpen("A")));

        _stage.Seconds(0.1);
        Assert.Equal("", Showing);
    }

    [Fact]
    public void AScreenThatExitsUnderAHiddenCanvasStaysGone()
    {
        Play("+A");
        // Under a hidden canvas the view is out of sight anyway, so the exit must still clear the
        // view's own Active flag, or it would reappear with the canvas.
        _canvas.Active = false;
        Play("pop");
        _canvas.Active = true;

        Assert.Equal("", Showing);
    }

    [Fact]
    public void AReusedBundleKeepsItsFirstLinkAndValue()
    {
        var bundle = XBundle.Create().SetInt("n", 1).SetValue("n", 2);
        Play("+A");
        Ui.Push("B", bundle);
        _stage.TakeNotes();

        // The bundle already links to A from the push of B, and that first link stays, so C enters
        // after A. With a fresh bundle the same call reports B, as in the "=C" row of the stack
        // test.
        Ui.PopAndPush("C", bundle);

        Assert.Equal("B exited, C entered after A", _stage.TakeNotes());
        Assert.Equal((1, 0), (bundle.GetInt("n"), bundle.GetInt("missing")));
    }

    [Fact]
    public void MisuseIsNamedInTheException()
    {
        // D has a path without a resource and E an object without an XView, so both register
        // without complaint and fail when they are fetched.
        XUIInfo.RegisterInfo("Nowhere/D", "");
        XUIInfo.RegisterInfo(new SceneObject("E"), "");

        Assert.Equal("GetView [Z] failed", Assert.Throws<XUIException>(() => Ui.GetView("Z")).Message);
        Assert.Contains("view path Nowhere/D no exists", Record.Exception(() => Ui.GetView("D")).Message);
        Assert.Contains("E view no 'XView' Component", Assert.Throws<XUIException>(() => Ui.GetView("E")).Message);
        Assert.Equal("Push is error by viewName : A", Record.Exception(() => Ui.Push("A", null!)).Message);
        Assert.Equal("View has Init", Record.Exception(Ui.GetView("A").Init).Message);
        // Fetching A and the refused push must not have put it on the stack.
        Assert.False(Ui.IsOpen("A"));
    }

    [Fact]
    public void ASceneRegistersItsOwnScreensAndStartsAfresh()
    {
        Play("+A");
        var loaded = Ui.GetView("A");
        XUIInfo.RegisterInfo(new SceneObject("Old"), "");
        var placed = new SceneObject("Placed").Add(new NotingView(_stage));

        // Spawning the register empties the stack, drops the object registration Old and forgets
        // the loaded views. The path registration of A survives, so GetView builds a new object
        // for it.
        _stage.Spawn(new XUIRegister { m_views = [placed] });

        Assert.Equal(("", null, false), (Ui.GetTopView(), XUIInfo.GetUIInfo("Old"), placed.Object.Active));
        Assert.Same(placed, Ui.GetView("Placed"));
        Assert.NotSame(loaded, Ui.GetView("A"));
    }

    [Fact]
    public void AScreenIsNamedAfterItsPathsLastPartAndTheFirstRegistrationStays()
    {
        XUIInfo.RegisterInfo("Views/Shop/ShopView", "CanvasUI");
        XUIInfo.RegisterInfo("Solo", null);
        XUIInfo.RegisterInfo("Other/ShopView", "");

        var shop = XUIInfo.GetUIInfo("ShopView")!;
        Assert.Equal(("ShopView", "CanvasUI", "Views/Shop/ShopView"), (shop.Name, shop.CanvasName, shop.Path));
        Assert.Equal("Path : Views/Shop/ShopView Name : ShopView", shop.ToString());
        Assert.Equal(("Solo", "Canvas"), (XUIInfo.GetUIInfo("Solo")!.Name, XUIInfo.GetUIInfo("Solo")!.CanvasName));
        Assert.Equal(["Register UI Info Failed. because the ShopView name has exist."], _stage.Logged(LogChannel.Error));
    }

    [Fact]
    public void AScreenThatIsOnlyFetchedIsPlacedButNotShown()
    {
        // The template starts inactive, so an active view would mean that fetching had switched it
        // on.
        Resources.Register(
            "Views/Asleep", () => new Template(() => new SceneObject { Active = false }.Add(new NotingView(_stage)).Object));
        XUIInfo.RegisterInfo("Views/Asleep", "");

        var view = Ui.GetView("Asleep");

        Assert.Equal(
            (_canvas, "Asleep", false, true), (view.Object.Parent, view.Object.Name, view.Object.Active, Ui.IsViewLoaded("Asleep")));
        Assert.Same(view, Ui.GetView("Asleep"));
        Assert.Equal(("", "", false), (_stage.TakeNotes(), Ui.GetTopView(), Ui.IsOpen("Asleep")));
    }

    [Fact]
    public void AScreenshotShowsTheRectangleAtTheEndOfTheFrame()
    {
        Bitmap? shot = null;
        // The capture is requested before the red box is on the stage, yet the picture contains
        // it, because it is taken at the end of the frame. The width of 64.9 is cut to 64.
        Ui.CaptureScreenshot(new Rect(100, 200, 64.9f, 32), jpeg => shot = Bitmap.Decode(jpeg));
        _stage.Show(FrameworkStage.At(new Rect(100, 200, 100, 100), new Box { Color = Color.Red }));

        _stage.Frames();

        Assert.Equal(new Vector2(64, 32), shot!.Size);
        // JPEG is lossy, so the colour is checked with some tolerance and near the middle.
        Assert.True(shot[30, 16] is { R: > 245, G: < 10 });
    }

    private static void Play(string calls)
    {
        foreach (var call in calls.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first character selects the call and the rest is the screen name. Any other word
            // falls through to Pop, so a mistyped command pops a screen instead of failing.
            Action play = call switch
            {
                ['+', .. var name] => () => Ui.Push(name),
                ['=', .. var name] => () => Ui.PopAndPush(name),
                ['<', .. var name] => () => Ui.Back(name),
                "back" => Ui.Back,
                "all" => Ui.PopAll,
                _ => Ui.Pop,
            };
            play();
        }
    }

    private sealed class NotingView(FrameworkStage stage) : XView
    {
        public override void OnEnter(XContext context)
        {
            base.OnEnter(context);
            // The previous context comes from the bundle. It is null for the first screen on the
            // stack, and the note then ends after the word after.
            stage.Note($"{Object.Name} entered after {context.Bundle.GetValue<XContext>(XUIContext.LAST_CONTEXT)?.Name}");
        }

        public override void OnExit(XContext context)
        {
            base.OnExit(context);
            stage.Note($"{Object.Name} exited");
        }

        public override void OnPause(XContext context) => stage.Note($"{Object.Name} paused");

        public override void OnResume(XContext context)
        {
            base.OnResume(context);
            stage.Note($"{Object.Name} resumed");
        }
    }
}
