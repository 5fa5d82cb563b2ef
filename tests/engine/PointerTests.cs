/*
 * Feeds pointer events to a small scene and checks which named targets report a click. Target
 * makes a button that adds its name to the shared list, so the list shows both who was hit and in
 * what order. Events are queued with Input.Enqueue where the frames in between matter; otherwise
 * the stage sends them.
 */
namespace Tindaro.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 s_middle = Screen.Size / 2;

    private readonly Stage _stage = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AClickWithinOneFrameIsStillSeenAsPressedWhereItBegan()
    {
        Input.Enqueue(new PointerEvent(PointerAction.Down, new Vector2(10, 10)));
        Input.Enqueue(new PointerEvent(PointerAction.Move, new Vector2(50, 50)));
        Input.Enqueue(new PointerEvent(PointerAction.Up, new Vector2(50, 50)));

        // All three events are waiting before the first frame, yet each frame applies only one of
        // them, so a quick click is pressed for two frames.
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            _stage.Frames();
            return (Input.Mouse!.IsPressed, Input.Mouse.Position.X);
        });

        Assert.Equal([(true, 10), (true, 50), (false, 50)], seen);
    }

    [Fact]
    public void TheTopmostGraphicIsHitThroughMirroringRotationAndMasks()
    {
        // The target sits at the left edge of its layer, and flipping the layer moves it to the
        // right edge of the screen, so x = 1040 hits it and x = 40 does not.
        var mirrored = Ui.Layers(Target("mirrored").Size(100).Pin(Anchor.Left));
        mirrored.Scale = new Vector2(-1, 1);
        // Later entries lie on top. The ghost covers everything but lets presses through. The
        // turned bar reaches 300 from the middle along y and only 20 along x, so (540, 1200) hits
        // it and (800, 960) misses. The masked target is 400 high, but only the 200 within the
        // mask can be hit, which excludes y = 1690.
        _stage.Show(
            Target("page"),
            mirrored,
            Target("turned").Size(600, 40).Tilt(90),
            Ui.Layers(Target("masked").Size(400)).Size(200).Pin(Anchor.Top).With(new Mask()),
            Target("ghost").Untouchable());

        Vector2[] points = [new(1040, 960), new(40, 960), new(540, 1200), new(800, 960), new(540, 1800), new(540, 1690)];
        Array.ForEach(points, _stage.TapAt);

        Assert.Equal(["mirrored", "page", "turned", "page", "masked", "page"], _clicks);
    }

    [Fact]
    public void AListDragsCoastsAndFollowsTheWheelWithoutClickingItsRows()
    {
        var rows = Enumerable.Range(0, 60).Select(i => Target($"row {i}").High(200));
        _stage.Show(Ui.Scroll(Ui.Column(rows).Gap(0)).Bind(out ScrollView list));

        _stage.Drag(s_middle, s_middle + new Vector2(0, 300), frames: 6);
        // Taken straight after the release, so that the later offset shows how far the list
        // coasted on its own.
        var released = list.Offset.Y;
        _stage.Seconds(3);
        Assert.InRange(released, 300, 400);
        Assert.True(list.Offset.Y > released + 200);
        Assert.Empty(_clicks);

        _stage.Wheel(s_middle, -1000);
        // Position 0 is the end of the list, where the last of the 60 rows lies under the tap.
        Assert.Equal(0, list.VerticalPosition);
        _stage.TapAt(new Vector2(540, 100));
        Assert.Equal(["row 59"], _clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressWhoseReleaseNeverComesNeitherClicksNorSwallowsTheNextClick(bool losesFocus)
    {
        _stage.Show(Target("page"), Target("button").Size(200));
        _stage.Send(new PointerEvent(PointerAction.Down, s_middle));
        if (losesFocus)
        {
            _stage.App.SetFocused(false);
            _stage.Frames();
            Assert.False(Input.Mouse!.IsPressed);
            Assert.DoesNotContain(_stage.FindAll<Button>(), button => button.IsPressed);
        }

        // Without the loss of focus, this press arrives while the first still counts as down. Only
        // the page may click, since the button's press was never released.
        _stage.TapAt(new Vector2(10, 10));

        Assert.Equal(["page"], _clicks);
    }

    [Fact]
    public void WhatIsOutOfSightIsOutOfReach()
    {
        var slider = new Slider();
        _stage.Show(Target("overhanging").Size(3000), Ui.Layers().Size(400, 100).With(new Box()).With(slider));

        // The target is 3000 wide and reaches this point, but the point is outside the screen.
        _stage.TapAt(new Vector2(-50, 960));
        Assert.Empty(_clicks);

        _stage.Send(new PointerEvent(PointerAction.Down, s_middle), new PointerEvent(PointerAction.Move, new Vector2(640, 960)));
        // The slider spans 340 to 740, so x = 640 has set it to 300 / 400 = 0.75. Once it is
        // inactive, the move to 340 would make it 0 if the drag still had hold of it.
        slider.Object.Active = false;
        _stage.Send(new PointerEvent(PointerAction.Move, new Vector2(340, 960)));
        Assert.Equal(0.75f, slider.Value);
    }

    private SceneObject Target(string name) => Ui.Layers().AsButton().OnClick(() => _clicks.Add(name));
}
