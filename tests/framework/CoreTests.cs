/*
 * Exercises the XGameBase facade from end to end: commands, models, the update list, start-up,
 * managers, application events and a few helpers. xUnit builds a new instance for each test, so
 * each one starts on its own FrameworkStage, which Dispose takes down. Tests advance time with
 * Frames and then compare the stage's diary or its log with the expected text. TakeNotes also
 * empties the diary, so a second call sees only what came after the first.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class CoreTests : IDisposable
{
    private readonly FrameworkStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void OneCommandServesEverySendAndGetsTheOnlyValueOrAllOfThem()
    {
        XGameBase.SendCommand<Remember>();
        XGameBase.SendCommand<Remember>("only");
        // An explicit null must reach the command as a null body, unlike the call without values,
        // which delivers an empty array.
        XGameBase.SendCommand<Remember>(null);
        XGameBase.SendCommand<Remember>(1, "two", 3);
        XGameBase.Controller.SendCommand(new XMessage("Unknown"));

        var model = XGameBase.GetModel<Memory>();
        // The counts run from 1 to 4 because one Remember instance serves all four sends; a new
        // instance for each send would record 1 every time.
        Assert.Equal([(1, "[]"), (2, "only"), (3, null), (4, "[1 two 3]")], model.Sends);
        // Each send looked the model up, and so did this test, yet Init ran once.
        Assert.Equal(1, model.Inits);
        // This type shares only its simple name with the model in use, so the lookup must give
        // null and not the other Memory.
        Assert.Null(XGameBase.GetModel<Namesakes.Memory>());
        Assert.Equal(["Send command(Unknown) fail. because the command not find."], _stage.Logged(LogChannel.Error));
    }

    [Fact]
    public void TheUpdateListRunsACopyInTheOrderOfJoining()
    {
        var updates = XGameBase.UpdateManager;
        var (leaver, late) = (new Update(() => _stage.Note("leaver")), new Update(() => _stage.Note("late")));
        // Changes the list while the pass is running: leaver still has its turn in this frame, and
        // late has to wait for the next.
        var first = new Update(() =>
        {
            _stage.Note("first");
            updates.RemoveUpdate(leaver);
            updates.AddUpdate(late);
        });
        updates.AddUpdate(first);
        updates.AddUpdate(leaver);
        // Joining a second time must not earn a second turn.
        updates.AddUpdate(first);

        _stage.Frames(2);

        // Frame one gives "first, leaver" and frame two gives "first, late".
        Assert.Equal("first, leaver, first, late", _stage.TakeNotes());
    }

    [Fact]
    public void AFailingUpdateEndsOnlyThatFramesPass()
    {
        // Throws in frame 1 only. That ends the pass before "b" is reached, so the diary holds
        // nothing until frame 2 runs both.
        XGameBase.UpdateManager.AddUpdate(new Update(() => _stage.Note(Clock.FrameCount == 1 ? throw new IOException() : "a")));
        XGameBase.UpdateManager.AddUpdate(new Update(() => _stage.Note("b")));

        Assert.Throws<StageException>(() => _stage.Frames());
        _stage.Frames();

        Assert.Equal("a, b", _stage.TakeNotes());
    }

    [Fact]
    public void StartUpWaitsForTheFirstFrameAndThenOutlivesTheScene()
    {
        // The resource path carries the "Scenes/" prefix, while LoadScene is given the bare name.
        Resources.Register("Scenes/Next", () => new Template(() => new SceneObject()));
        var main = _stage.Spawn(new Boot(_stage));
        // Spawning alone must not run OnStartUp; its note appears only after the first frame.
        Assert.Equal("", _stage.TakeNotes());

        _stage.Frames();
        XGameBase.GameManager.LoadScene("Next");
        _stage.Frames();

        Assert.Equal("30 fps, log False False", _stage.TakeNotes());
        Assert.Contains("Main Start", _stage.Logged(LogChannel.Normal));
        Assert.False(main.IsDestroyed || XGameBase.GameManager.IsDestroyed);
    }

    [Fact]
    public void TheSevenManagersAreMadeInOrderAroundOneThatExists()
    {
        // Asking for one manager early creates it, which is why it heads the list below; the other
        // six follow in their fixed order.
        var early = XGameBase.GetManager<XCacheManager>();

        XGameBase.InitManager();
        // The repeated call must add nothing, or the joined names would show duplicates.
        XGameBase.InitManager();

        Assert.Equal(
            "XCacheManager XGameManager XUIManager XPluginSDK XStorageManager XUpdateManager XResourceManager",
            string.Join(" ", _stage.Find("GameManager").Components.Select(manager => manager.GetType().Name)));
        Assert.Same(early, XGameBase.GetManager<XCacheManager>());
    }

    [Fact]
    public void APauseAndALossOfFocusAreReportedOnce()
    {
        _stage.Spawn(new Boot(_stage));
        _stage.Listen(XMain.AppPause, XMain.AppFocus);
        XGameBase.PluginsSDK.Add(NotingAdapter.Create<IAnalytics>(_stage));
        // Empties the diary so that only the application changes below are compared.
        _stage.TakeNotes();

        _stage.App.SetFocused(true);
        _stage.App.SetPaused(true);
        _stage.App.SetFocused(false);
        _stage.App.SetPaused(false);
        _stage.App.SetFocused(true);
        XGameBase.PluginsSDK.Destroy();
        _stage.App.SetPaused(true);

        // Six changes give two pairs of notes: one for going away, although pause and loss of
        // focus both happen, and one for coming back. The pause after Destroy adds nothing.
        Assert.Equal("IAnalytics.StopSession(), AppPause, IAnalytics.StartSession(), AppFocus", _stage.TakeNotes());
    }

    [Fact]
    public void ATemplateIsLoadedUnderItsParentByName()
    {
        Resources.Register("Row", () => new Template(() => new SceneObject { Active = false }.Add<Box>().Object));
        var parent = _stage.Spawn();

        Assert.Null(XGameBase.GameManager.LoadSceneObject<Box>("Missing", parent));
        var row = XGameBase.GameManager.LoadSceneObject<Box>("Row", parent)!.Object;

        // The object is active although its template is not, and it bears the name "Box" rather
        // than the resource name "Row".
        Assert.Equal(("Box", parent, true), (row.Name, row.Parent, row.ActiveInHierarchy));
        // The one assertion comes from the missing template, which gives null instead of throwing.
        Assert.Single(_stage.Logged(LogChannel.Assertion));
    }

    [Fact]
    public void AMessageTellsItsNameBodyAndTypeOnThreeLines()
    {
        Assert.Equal("Notification Name: Remember\nBody:null\nType:null", XMessage.CreateMessage("Remember", null).ToString());
        Assert.Equal("Notification Name: A\nBody:7\nType:tag", new XMessage("A", 7, "tag").ToString());
    }

    [Fact]
    public void DictionaryOperationsChainAndNeverThrow()
    {
        IDictionary<string, int> counts = new Dictionary<string, int>();

        // The base library has a TryAdd of the same shape, so this one is called by its class.
        DictionaryExtension.TryAdd(counts.AddOrReplace("a", 1).AddOrReplace("a", 2), "a", 3);
        DictionaryExtension.TryAdd(counts, "b", 4).TryRemove("b").TryRemove("none");

        // "a" goes from 1 to 2 and TryAdd leaves it there. "b" was removed, so it reads as the
        // default 0, and removing "none" changes nothing.
        Assert.Equal((2, 0), (counts.TryGet("a"), counts.TryGet("b")));
        Assert.Single(counts);
    }

    /// <summary>
    /// A record compares by its Run delegate, so two updates count as different here because their
    /// lambdas differ.
    /// </summary>
    private sealed record Update(Action Run) : IUpdate
    {
        public void OnUpdate() => Run();
    }

    private sealed class Boot(FrameworkStage stage) : XMain
    {
        /// <summary>
        /// Reads the frame rate and log switches at the moment of start-up, so the note shows what
        /// was already set by then.
        /// </summary>
        protected override void OnStartUp() =>
            stage.Note($"{stage.App.TargetFrameRate} fps, log {XLog.IsLog(XLog.LogType.All)} {Log.Enabled}");
    }

    private sealed class Remember : XCommand
    {
        private int _sends;

        /// <summary>
        /// An array body is written in brackets to tell it from a single value. Any other body must
        /// be a string or null, or the cast throws.
        /// </summary>
        public override void OnExecute(IMessage message) => XGameBase.GetModel<Memory>().Sends.Add(
            (++_sends, message.Body is object[] values ? $"[{string.Join(" ", values)}]" : (string?)message.Body));
    }

    private sealed class Memory : XModel
    {
        public List<(int, string?)> Sends { get; } = [];

        public int Inits { get; private set; }

        public override void Init() => Inits++;
    }

    /// <summary>
    /// Gives the second Memory a scope of its own, so both types can have the same simple name.
    /// </summary>
    private static class Namesakes
    {
        public sealed class Memory : XModel;
    }
}
