/*
 * Drives the framework's widgets as a player would meet them: link labels, camera fitting, pinned
 * objects, fades, flip books, animations and the frame rate meter, with the Bezier helper at the
 * end. Each test puts components on a FrameworkStage, lets simulated frames or seconds pass, and
 * then reads positions, colours, textures or pixels. The stage runs 60 frames to a second, which
 * is what the timings below rest on.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class FrameworkWidgetTests : IDisposable
{
    private readonly FrameworkStage _stage = new();

    public void Dispose() => _stage.Dispose();

    // Five characters fill a line. Each mark of the map is a click on that cell, and names the link that it must raise.
    [Theory]
    [InlineData("一二三<link=a>四五六七</link>八<link=b>九</link>", "...aa/aa.b.")]
    [InlineData("<link=a>一二三四五六</link>七八", "aaaaa/a....")]
    [InlineData("一二三四五六七八九<link=a>十百</link>", "...../.....")]
    [InlineData("<link=a>一二", "...../.....")]
    public void AClickRaisesTheLinkUnderItOnEveryLine(string text, string map)
    {
        // The box is 500 wide and 280 high, which at this font size gives two lines of five
        // characters, each cell 100 by 140.
        var label = new XLinkText { Text = text, FontSize = 100, Alignment = Anchor.TopLeft };
        label.OnLinkClick.Add(_stage.Note);
        _stage.Show(FrameworkStage.At(new Rect(100, 1000, 500, 280), label));

        var raised = Enumerable.Range(0, 10).Select(cell =>
        {
            // Taps the centre of a cell, with y growing upwards. Cell 7 is the third on the lower
            // line: x = 150 + 2 * 100 = 350 and y = 1210 - 140 = 1070.
            _stage.TapAt(new Vector2(150 + cell % 5 * 100, 1210 - cell / 5 * 140));
            // A tap that raises nothing becomes a dot. One that raised a link twice would add
            // extra characters and break the map.
            return _stage.TakeNotes().PadRight(1, '.');
        });

        Assert.Equal(map, string.Concat(raised).Insert(5, "/"));
        // Laying out the links must leave the text as it was set, mark-up included.
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void MarkUpTakesNoRoom()
    {
        var label = _stage.Spawn(new XLinkText { Text = "Read <link=terms>our terms</link>" }).Require<XLinkText>();

        Assert.Equal(new Label { Text = "Read our terms" }.PreferredWidth, label.PreferredWidth);
        // The indices count four corners for each visible character. The link starts after five
        // characters, 5 * 4 = 20, and ends with the fourteenth, 13 * 4 + 3 = 55.
        Assert.Equal((20, 55), (Assert.Single(label.Links).startIndex, label.Links[0].endIndex));
    }

    /// <summary>
    /// The design is 6 by 12 units. Fitting the width gives 1080 / 6 = 180 pixels a unit and a
    /// height of 2160; fitting the height gives 1920 / 12 = 160 and a width of 960. An undefined
    /// mode behaves as Height.
    /// </summary>
    [Theory]
    [InlineData(XCameraAdaptation.EAdaptaionMode.Width, 1080, 2160)]
    [InlineData(XCameraAdaptation.EAdaptaionMode.Height, 960, 1920)]
    [InlineData((XCameraAdaptation.EAdaptaionMode)7, 960, 1920)]
    public void TheCameraMakesTheDesignFillTheScreen(XCameraAdaptation.EAdaptaionMode mode, float width, float height)
    {
        var design = FrameworkStage.At(new Rect(0, 0, 6, 12));
        var world = new SceneObject("World", design);
        _stage.Show(world);

        _stage.Spawn(new Camera { World = world }, new XCameraAdaptation { m_mode = mode, m_screenDesignSize = new(600, 1200) });

        Assert.Equal(new Vector2(width, height), Vector2.Round(design.ScreenRect.Size));
    }

    [Fact]
    public void APinnedObjectStaysWhileItsParentIsTweened()
    {
        var (pinned, parent) = (FrameworkStage.At(new Rect(30, 40, 1, 1), new XObjectStatic()), _stage.Spawn());
        pinned.SetParent(parent);
        parent.TweenAnchoredPosition(new Vector2(500), 1);

        // Stops halfway through the tween, when an ordinary child would have been carried along
        // with its parent.
        _stage.Seconds(0.5);

        Assert.Equal(new Vector2(30, 40), Vector2.Round(pinned.Position));
    }

    [Fact]
    public void AFadeGoesOutAndInAgain()
    {
        var box = new Box();
        _stage.Spawn(box, new XTweenAlpha { m_eventObject = box });

        // Thirty frames are half a second, so a full fade one way takes a second. The tolerance of
        // 0.06 allows for about three frames of drift.
        foreach (var alpha in new[] { 0.5, 0, 0.5, 1, 0.5 })
        {
            _stage.Frames(30);
            Assert.Equal(alpha, box.Color.A, tolerance: 0.06);
        }
    }

    [Fact]
    public void AFlipBookGoesRoundAndResumesWhereItStopped()
    {
        var image = new Image();
        // The widths 0, 1 and 2 serve as labels, so the texture's width tells which picture is
        // showing.
        var book = new XTweenSprite { m_doing = true, m_sprites = [new Bitmap(0, 1), new Bitmap(1, 1), new Bitmap(2, 1)] };
        // The second flip book has no sprites and must leave the image alone.
        _stage.Spawn(image, book, new XTweenSprite { m_doing = true });
        // Half a second of offset puts each later sample between two picture changes instead of on
        // one.
        _stage.Seconds(0.5);

        foreach (var step in new Action?[] { null, null, book.StopTween, book.StartTween, null })
        {
            step?.Invoke();
            _stage.Note($"{image.Texture!.Width}");
            _stage.Seconds(1);
        }

        // The book stops at 0 and holds it for a second. StartTween moves on to 1 at once, as the
        // note is taken before more time passes.
        Assert.Equal("1, 2, 0, 1, 2", _stage.TakeNotes());
    }

    [Fact]
    public void AFlipBookAndARealTimeAnimationOnAnObjectWithoutTheirPartsEndQuietly()
    {
        var book = new XTweenSprite { m_doing = true, m_sprites = [new Bitmap(1, 1)] };
        var timeless = new XAnimationIgnoreTime();
        // Neither component finds its partner here, as the object has no image and no animation
        // player.
        _stage.Spawn(book, timeless);
        _stage.Seconds(1);

        // Starting and disabling by hand must be as harmless as the frames before.
        _stage.Do(() =>
        {
            book.StartTween();
            timeless.Enabled = false;
        });
        _stage.Seconds(1);

        Assert.Equal(0, book.m_index);
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 1, 50)]
    [InlineData(true, 0, 50)]
    [InlineData(true, 1, 50)]
    public void AnAnimationCanRunOnRealTimeAlone(bool ignoresTime, float timeScale, float rotation)
    {
        // Turns 200 degrees in two seconds, so 100 degrees a second, and then starts again.
        var clip = new AnimationClip("turn") { Loops = true }
            .AddCurve((target, value) => target.Rotation = value, new Keyframe(0, 0), new Keyframe(2, 200));
        var turning = _stage.Spawn(new AnimationPlayer { Clip = clip }, new XAnimationIgnoreTime { Enabled = ignoresTime });
        Clock.TimeScale = timeScale;

        // 150 frames are 2.5 seconds, half a second into the second round, hence 50 degrees. If
        // scaled and real time were both applied, five seconds would pass and show 100.
        _stage.Frames(150);

        Assert.Equal(rotation, turning.Rotation, tolerance: 0.1);
    }

    [Fact]
    public void TheFrameRateShowsInRedAboveEverythingForAsLongAsItRuns()
    {
        var meter = new XShowFPS();
        _stage.Spawn(meter);
        // This box fills the screen and is spawned later, so red pixels prove that the meter is
        // drawn above it.
        _stage.Spawn(new Box());
        bool ShowsRed() => _stage.Picture().Pixels.ToArray().Any(pixel => pixel is { R: 255, G: < 80 });

        _stage.Seconds(1.2);
        Assert.Equal(("FPS : 60.00", true), (meter.Text, ShowsRed()));

        meter.Enabled = false;
        _stage.Frames();
        Assert.False(ShowsRed());
    }

    [Fact]
    public void ACurveLeavesOutItsStartAndEndsOnItsEnd()
    {
        static Vector3[] Arch(int division) => XBezier.MakeBezierPoints(default, new(8, 0, 8), new(0, 8, 0), new(8, 8, 0), division);

        // The end point comes before the two control points in the call. Halfway gives x = 4, y =
        // 3/8 * 8 + 3/8 * 8 = 6 and z = 1/8 * 8 = 1; the start point is not in the list.
        Assert.Equal([new(4, 6, 1), new(8, 0, 8)], Arch(2));
        // A negative division gives an empty list and the one assertion.
        Assert.Empty(Arch(-1));
        Assert.Single(_stage.Logged(LogChannel.Assertion));
    }
}
