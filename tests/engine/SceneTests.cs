/*
 * Tests scene objects over time: component lifecycle, faults, scene loading, routines, awaits and
 * tween sequences. Time moves when a test asks the stage for frames or seconds, so the expected
 * order and values can be worked out beforehand. Several tests write words into `_calls`, some
 * through a `Probe` component and some from their own callbacks, and then compare the whole list,
 * which checks order and absence at once.
 */
using System.Collections;

namespace Tindaro.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AComponentGoesThroughItsLifecycleOnceItsObjectIsActiveInTheScene()
    {
        // The object starts inactive, so running frames must call nothing, not even `OnCreate`.
        var node = new Template(() => new SceneObject { Active = false }.With(new Probe(_calls))).Instantiate();
        _stage.Frames();
        Assert.Empty(_calls);

        node.Active = true;
        _stage.Frames(2);
        node.Active = false;
        _stage.Frames();
        // C# evaluates `node.Copy()` first, then sets `node.Active`, and sets the copy's `Active`
        // last. The copy is therefore made while the node is inactive. In the log the node adds
        // only "enable", as it was created earlier, and the copy then adds "create enable".
        node.Copy().Active = node.Active = true;
        node.Destroy();

        Assert.Equal("create enable first frame late frame late disable enable create enable disable destroy", string.Join(' ', _calls));
    }

    [Fact]
    public void AThrowingComponentIsLoggedAndTheFrameGoesOn()
    {
        // The throwing probe comes first, so the second one shows whether the frame carried on
        // after the fault. Two "late" entries mean that even the probe that threw still gets its
        // late call in that frame.
        _stage.Show(new SceneObject().With(new Probe(_calls) { Throws = true }).With(new Probe(_calls)));
        _stage.App.RunFrame(Stage.FrameSeconds);

        Assert.Single(_stage.Devices.Faults);
        Assert.Equal(2, _calls.Count(call => call == "late"));
    }

    [Fact]
    public void AThrowingTweenOrConditionEndsRatherThanFailingEveryFrame()
    {
        // The tween fails in its setter and the delay in its condition. Three frames with a single
        // logged fault show that neither is tried again and logged anew. The condition's exception
        // goes to whoever holds the task, wrapped by the task in an `AggregateException`, hence
        // `InnerException` below.
        Tween.To(this, () => 0f, _ => throw new InvalidOperationException(), 1, 1);
        var waiting = Delay.Until(() => throw new InvalidOperationException());
        for (var i = 0; i < 3; i++)
        {
            _stage.App.RunFrame(Stage.FrameSeconds);
        }

        Assert.Single(_stage.Devices.Faults);
        Assert.IsType<InvalidOperationException>(waiting.Exception?.InnerException);
    }

    [Fact]
    public void LoadingASceneReplacesEverythingThatIsNotKept()
    {
        // `Scenes.Load` is given the name without the "Scenes/" prefix under which the template is
        // registered. The result lists "new" directly beneath the app's root, so the template's
        // nameless outer object is not a child there.
        Resources.Register("Scenes/Next", () => new Template(() => new SceneObject("", new SceneObject("new"))));
        SceneObject.Spawn("old");
        SceneObject.Spawn("kept").KeptAcrossScenes = true;

        Scenes.Load("Next");
        _stage.Frames();

        Assert.Equal(["kept", "new"], _stage.App.Root.Children.Select(child => child.Name));
    }

    [Fact]
    public void RoutinesNestWaitOnGameTimeAndStopWithTheirObject()
    {
        // This probe gets a list of its own, so its lifecycle words stay out of `_calls`.
        var host = SceneObject.Spawn("host").Add(new Probe([]));
        IEnumerator Inner()
        {
            yield return Wait.Seconds(1);
            _calls.Add("inner");
        }

        IEnumerator Outer()
        {
            try
            {
                // The two lines wait for a nested routine in two ways, by yielding the enumerator
                // itself and by yielding a routine already started. Both must finish before
                // "outer" is written.
                yield return Inner();
                yield return host.StartRoutine(Inner());
                _calls.Add("outer");
                yield return Wait.Seconds(1);
                _calls.Add("never");
            }
            finally
            {
                _calls.Add("cleaned");
            }
        }

        host.StartRoutine(Outer());
        // At scale 0 game time stands still, so three seconds of frames must not bring a wait any
        // nearer its end.
        Clock.TimeScale = 0;
        _stage.Seconds(3);
        Assert.Empty(_calls);

        Clock.TimeScale = 1;
        // The two inner waits end after about 1 and 2 seconds, so at 2.1 the outer routine is
        // inside its last wait. Deactivating the host then ends it: the `finally` block writes
        // "cleaned", and "never" is not reached.
        _stage.Seconds(2.1);
        host.Object.Active = false;
        _stage.Seconds(2);
        Assert.Equal(["inner", "inner", "outer", "cleaned"], _calls);
    }

    [Fact]
    public void AwaitsResumeOnTheMainLoopUnlessCancelled()
    {
        using var cancellation = new CancellationTokenSource();
        var thread = Environment.CurrentManagedThreadId;
        async Task Run()
        {
            // Leaves the main thread for a moment, so that the comparison two lines below has
            // something to prove about where the code resumes.
            await Task.Run(() => Thread.Sleep(5));
            await Delay.Seconds(0.5f);
            _calls.Add($"{Environment.CurrentManagedThreadId == thread}");
            await Delay.Seconds(0.5f, cancellation.Token);
            _calls.Add("never");
        }

        _stage.Do(() => Run().Forget());
        _stage.Until(() => _calls.Count > 0);
        // The first entry is written just before the second delay begins, so the cancellation
        // meets that delay while it is pending. A full second then passes, twice its length, to
        // show that the code after it does not run.
        cancellation.Cancel();
        _stage.Seconds(1);

        Assert.Equal(["True"], _calls);
    }

    [Fact]
    public void ASequenceJoinsAppendsAndLoopsFromWhereItStarted()
    {
        var node = SceneObject.Spawn("node");
        // One round lasts 2 seconds: the turn takes 1 with the scaling inside it, and the interval
        // adds 1. At 0.5 the turn is at 200 and the scale has arrived. At 2.25 the second round is
        // 0.25 in, and 100 shows that it began again from 0 and not from 400. At 4.25 both rounds
        // are over, and "done" has been written once.
        new Sequence(node)
            .Append(node.TweenRotation(400, 1).WithEase(Ease.Linear))
            .Join(node.TweenScale(new Vector2(3), 0.5f))
            .AppendInterval(1)
            .Loops(2)
            .OnComplete(() => _calls.Add("done"));

        _stage.Seconds(0.5);
        Assert.Equal(200, node.Rotation, tolerance: 8);
        Assert.Equal(3, node.Scale.X, tolerance: 0.01);
        _stage.Seconds(1.75);
        Assert.Equal(100, node.Rotation, tolerance: 15);
        _stage.Seconds(2);
        Assert.Equal((400, "done"), (node.Rotation, Assert.Single(_calls)));
    }

    /// <summary>
    /// Writes one word for each lifecycle call. A copy of the component writes to the same list,
    /// which the lifecycle test relies on.
    /// </summary>
    private sealed class Probe(List<string> calls) : Component
    {
        public bool Throws { get; init; }

        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnFirstFrame() => calls.Add("first");

        /// <summary>
        /// The exception is thrown while the argument is evaluated, so a throwing probe adds no
        /// "frame" to the list.
        /// </summary>
        protected override void OnFrame() => calls.Add(Throws ? throw new InvalidOperationException() : "frame");

        protected override void OnLateFrame() => calls.Add("late");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
