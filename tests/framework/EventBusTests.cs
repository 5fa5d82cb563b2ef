/*
 * Checks how events reach their listeners, both at once through SendEvent and at a later point in
 * the frame loop through SendDelayEvent. Listeners write to the stage's diary, so the order of the
 * notes is the order of delivery. Frames releases the queued events, and the log shows which
 * misuse is reported.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class EventBusTests : IDisposable
{
    private readonly FrameworkStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ChangesDuringADispatchCountFromTheNextOne()
    {
        var (leaver, late) = (Noting("leaver"), Noting("late"));
        var second = Noting("second");
        // Registered first, so it alters the list before the other listeners have had their turn.
        XGameBase.RegisterEvent("A", new FrameworkStage.Listener(_ =>
        {
            XGameBase.RemoveEvent("A", leaver);
            XGameBase.RemoveEvent("A", late);
            XGameBase.RegisterEvent("A", late);
        }));
        XGameBase.RegisterEvent("A", second);
        XGameBase.RegisterEvent("A", leaver);
        XGameBase.RegisterEvent("A", second);

        XGameBase.SendEvent("A");
        XGameBase.SendEvent("A");

        // The first send gives "second, leaver" although leaver was just removed; the next gives
        // "second, late". Two removals name an absent listener, so the single assertion belongs to
        // the double registration of second, which is still called once per send.
        Assert.Equal("second, leaver, second, late", _stage.TakeNotes());
        Assert.Equal(["Assertion failed"], _stage.Logged(LogChannel.Assertion));
    }

    [Fact]
    public void AQueuedEventKeepsItsPlaceTakesItsLatestValuesAndWaitsAgainWhenRequeued()
    {
        _stage.Listen("C", "D");
        // Queues the event again from inside its own delivery; it must wait for the next frame, or
        // this one would never finish.
        XGameBase.RegisterEvent("D", new FrameworkStage.Listener(_ => XGameBase.SendDelayEvent("D", "again")));

        XGameBase.SendDelayEvent("C", 1);
        XGameBase.SendDelayEvent("D");
        XGameBase.SendDelayEvent("C", 2);
        Assert.Equal("", _stage.TakeNotes());

        _stage.Frames();
        // C keeps its place ahead of D but carries 2, the value queued last.
        Assert.Equal("C 2, D", _stage.TakeNotes());
        _stage.Frames();
        Assert.Equal("D again", _stage.TakeNotes());
    }

    [Fact]
    public void AnEventQueuedBeforeTheUpdateListsPassArrivesInTheSameFrame()
    {
        _stage.Listen("Early");
        // The posted action runs inside the frame, ahead of the update list's pass, so the event
        // need not wait for another frame.
        _stage.App.Post(() => XGameBase.SendDelayEvent("Early"));

        _stage.Frames();

        Assert.Equal("Early", _stage.TakeNotes());
    }

    [Fact]
    public void OnlyANameThatNeverHadAListenerIsWarnedAbout()
    {
        var deaf = _stage.Spawn(new Deaf());
        // Deaf registers without overriding the handler, so the exception proves that the event
        // reached it.
        Assert.Throws<NotImplementedException>(() => XGameBase.SendEvent("Known"));

        deaf.Destroy();
        // The only listener has gone with its object, but the name stays known and draws no
        // warning.
        XGameBase.SendEvent("Known");
        XGameBase.SendEvent("Unknown");

        Assert.Equal(["Send Unknown event name not find."], _stage.Logged(LogChannel.Warning));
    }

    [Fact]
    public void MissingValuesReadAsDefaultsAndMistypedOnesThrow()
    {
        var args = new XEventParams(null, "text");

        // The null at index 0 reads as false, index 2 lies past the two values and reads as 0, and
        // a negative index gives null.
        Assert.Equal((false, 0, null), (args.GetArgv<bool>(0), args.GetArgv<int>(2), args.GetArgv(-1)));
        Assert.Throws<InvalidCastException>(() => args.GetArgv<int>(1));
    }

    private FrameworkStage.Listener Noting(string name) => new(_ => _stage.Note(name));

    private sealed class Deaf : XBehaviour
    {
        public override void Init() => RegisterEvent("Known");
    }
}
