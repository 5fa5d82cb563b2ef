/*
 * Checks the renderer by the pixels it produces, and the text layout by the characters it puts on
 * each line. Several tests follow one pattern: show a scene on the stage, let time pass, take a
 * picture, then change or invalidate something and compare it with a second picture.
 * `Renderer.Invalidate` is what separates a patched or reused picture from one painted in full, so
 * its place between two pictures matters. `Gallery` supplies a page of varied widgets and states
 * to the two tests that compare whole repaints. Tolerances stand where smoothing may differ, and
 * exact equality where it may not.
 */
namespace Tindaro.Tests;

public sealed class RenderingTests : IDisposable
{
    private readonly Stage _stage = new();

    /// <summary>
    /// The field initialiser runs before this body, so the stage already exists when the game is
    /// installed, and both are ready before a test builds its scene.
    /// </summary>
    public RenderingTests() => TindaroGame.Install();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void RepaintingOnlyWhatChangedGivesThePictureOfAFullRepaint()
    {
        _stage.Show(Gallery());
        _stage.Seconds(1);
        _stage.SavePicture("toolkit");
        // The list is taken once, and its first three nodes are never picked, so no change is
        // applied to them directly.
        var nodes = _stage.App.Root.Descendants().Skip(3).ToList();
        // The fixed seed repeats the same changes on each run, so the step number in a failure
        // message leads back to the same state.
        var random = new Random(7);
        for (var step = 0; step < 150; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            // Only the one action picked below runs, and random values inside an action are drawn
            // only then. The scale's x runs from -2 to 2, which covers mirrored nodes and, at 0,
            // nodes with no width. A node without a `Graphic` or `Label` is left as it was by the
            // last two actions, and the comparison still takes place.
            Action[] changes =
            [
                () => node.Active = !node.Active,
                node.BringToFront,
                () => node.Rotation = random.Next(360),
                () => node.Scale = new Vector2(random.Next(-2, 3), 1.5f),
                () => node.Get<Graphic>()?.Color = new Color(random.NextSingle(), 0, 1, random.NextSingle()),
                () => node.Get<Label>()?.Text += "鲸鱼 jg",
            ];
            changes[random.Next(changes.Length)]();
            // The patched picture has to be taken before `Invalidate`, since afterwards there is
            // only a full repaint to see. That full repaint is also what the next step's change is
            // patched into, so differences do not add up over the 150 steps.
            var patched = _stage.Picture();
            _stage.App.Renderer.Invalidate();

            // Skia smooths an edge a little differently where a clip cuts through it.
            var worst = patched.Pixels.ToArray().Zip(_stage.Picture().Pixels.ToArray(), (a, b) => Math.Abs(a.G - b.G)).Max();
            Assert.True(worst < 96, $"Step {step} left a pixel that is off by {worst}.");
        }
    }

    [Fact]
    public void ABoxRepaintedFromItsKeptRasterLooksAsIfPaintedAnewAndAChangedOneIsNotKeptStale()
    {
        _stage.Show(Gallery());
        _stage.Seconds(1);
        // `Get<Box>` gives null for a node without a box, and `OfType` drops those.
        var boxes = _stage.App.Root.Descendants().Select(node => node.Get<Box>()).OfType<Box>().ToList();
        // Marks everything for repainting first, so the picture cannot simply be the previous one
        // returned again. Boxes may still be composed from rasters kept between repaints, and that
        // is what this test looks at.
        Bitmap Repainted()
        {
            _stage.App.Renderer.Invalidate();
            return _stage.Picture();
        }

        // Smoothed edges composed in a raster first may round a few levels apart.
        static int Worst(Bitmap a, Bitmap b) =>
            a.Pixels.ToArray().Zip(b.Pixels.ToArray(), (p, q) => Math.Max(Math.Abs(p.R - q.R), Math.Abs(p.G - q.G))).Max();

        var fresh = Repainted();
        // The tuple paints twice and keeps the second result, so `kept` is the third repaint in a
        // row. By then a box has had repeated chances to be drawn from its raster.
        var kept = (Repainted(), Repainted()).Item2;
        Assert.True(Worst(fresh, kept) <= 16, $"A kept box is off by {Worst(fresh, kept)}.");

        // Changing the brightness must make the kept rasters useless. A difference above 40 proves
        // that the darker boxes reached the screen, and the repaint after it proves that the new
        // look is stable in its turn.
        boxes.ForEach(box => box.Brightness = -0.5f);
        var darker = Repainted();
        Assert.True(Worst(fresh, darker) > 40);
        Assert.True(Worst(darker, Repainted()) <= 16);
    }

    [Fact]
    public void AStillScreenPaintsNothingAndAWindowOfAnotherShapeIsLetterboxed()
    {
        _stage.Devices.IsVisible = true;
        _stage.Devices.PixelSize = (400, 320);
        _stage.Show(Ui.Shape(Color.Red));
        _stage.Frames(30);

        // Thirty frames pass but one is painted, because nothing on the screen changes after the
        // first.
        Assert.Equal(1, _stage.App.Renderer.PaintedFrames);
        // The window is 400 by 320. A picture 320 high in the proportion 9 to 16 is 320 * 9 / 16 =
        // 180 wide, so 180 pixels of the row are red and the other 220 belong to the bars at the
        // sides.
        Assert.Equal(180, _stage.Picture().Row(100).Count(Color.Red.ToColor32()));
    }

    /// <summary>
    /// At size 40, four full-width characters take about 160 of the 165 units, so a fifth moves to
    /// the next line. The cases add the exceptions: a comma may not begin a line and pulls the
    /// character before it down, a Latin word moves whole, a line break stays at the end of its
    /// line, and a joined or skin-toned emoji is never divided. When the lines run out, the
    /// ellipsis takes the place of whole characters, which is why the last case keeps just the
    /// first one.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", 2, "一二三四|五六七")]
    [InlineData("一二三四，五", 2, "一二三|四，五")]
    [InlineData("draw a whale", 2, "draw a |whale")]
    [InlineData("一\n二", 2, "一\n|二")]
    [InlineData("一二三四五六七", 1, "一二三…")]
    [InlineData("一二👍🏽三", 2, "一二👍🏽|三")]
    [InlineData("一🐷‍🐷‍🐷", 2, "一|🐷‍🐷‍🐷")]
    [InlineData("一🐷‍🐷二三", 1, "一…")]
    public void TextWrapsWhereAReaderWouldAndEndsInAnEllipsis(string text, int lines, string expected)
    {
        // The height allows 56 units for each line, so `lines` decides how many fit before the
        // text is cut.
        var layout = new TextLayout(text, new TextStyle(40, Bold: false), new Vector2(165, lines * 56), 0, Anchor.TopLeft);

        // `GroupBy` keeps the order in which lines and characters first appear, so the joined
        // string reads as the layout does, with a bar at each line change.
        var shown = layout.Characters.GroupBy(cell => cell.Line, cell => cell.Character).Select(line => string.Concat(line));
        Assert.Equal(expected, string.Join('|', shown));
    }

    [Fact]
    public void AnEmojiIsDrawnInColourAndACharacterThatNoFontHasShowsTheSameMarkInEveryWidget()
    {
        const string NoFontHasIt = "\U0010FFFD";
        // The first two must appear as emoji, the second because U+FE0F asks for that form.
        // U+E0100 is a variation selector, which must leave no mark of its own. The last two are
        // private-use characters, chosen as ones that no font supplies.
        string[] texts = ["🐷", "▶\uFE0F", "葛", "葛\U000E0100", NoFontHasIt, "\U000FFFFD"];
        var labels = texts.ToDictionary(text => text, text => Row(new Label { Text = text, FontSize = 80, Alignment = Anchor.Left }));
        var field = new TextField { Text = NoFontHasIt };
        // The device is given this size before the scene is shown, so the rows read back below
        // come from a screen of known size.
        _stage.Devices.PixelSize = (1080, 1920);
        _stage.Show(Ui.Column([.. labels.Values, Row(new TextFieldView { FontSize = 80 }).With(field)]).Gap(0));
        _stage.Frames();

        Assert.All(texts[..2], emoji => Assert.True(Colourful(Ink(labels[emoji])) > 1000, $"{emoji} is not in colour."));
        // Equal pixels mean that the selector neither changed the character here nor drew a
        // missing-character mark beside it.
        Assert.Equal(Ink(labels["葛"]), Ink(labels["葛\U000E0100"]));
        var mark = Ink(labels[NoFontHasIt]);
        // The mark must be visible, with over 100 dark pixels, and free of colour. Without this
        // check, the equalities below would also hold if nothing at all were drawn.
        Assert.True(mark.Count(pixel => pixel.G < 128) > 100 && Colourful(mark) == 0);
        Assert.Equal(mark, Ink(labels["\U000FFFFD"]));
        Assert.Equal(mark, Ink(field.Object));

        // Fixes the same size and background for each text, so that pixel arrays from different
        // rows have equal lengths and can be compared one to one.
        static SceneObject Row(Graphic text) => Ui.Layers(Ui.Layers().With(text)).Size(400, 120).With(new Box());
        // A pixel counts as coloured when its strongest and weakest channels lie more than 40
        // apart. Black text smoothed against a pale ground gives greys, whose channels are nearly
        // equal.
        static int Colourful(Color32[] ink) =>
            ink.Count(pixel => Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 40);
        // Reads just the row's own rectangle from the screen, so neighbouring rows do not affect
        // the result.
        Color32[] Ink(SceneObject row) => _stage.Get(() => _stage.App.Renderer.ReadScreen(row.ScreenRect)).Pixels.ToArray();
    }

    [Fact]
    public void PicturesKeepTheirWayUpThroughFilesAndOnTheScreen()
    {
        var drawn = new Bitmap(16, 16);
        drawn.Fill(new Color32(0, 0, 255));
        // Pixels are stored row by row, so the first 16 * 8 of them are the first eight of the
        // sixteen rows.
        drawn.Pixels[..(16 * 8)].Fill(new Color32(255, 0, 0));
        _stage.Show(Ui.Layers().With(new Image { Texture = Bitmap.Decode(drawn.EncodePng()), Fit = ImageFit.Stretch }));

        Assert.Equal(new Color32(255, 0, 0), _stage.PixelAt(new Vector2(540, 100)));
        // JPEG is lossy even at quality 100, hence a threshold on red instead of an exact colour.
        Assert.True(Bitmap.Decode(drawn.EncodeJpeg(100))![8, 1].R > 240);
        // A PNG signature and header chunk take 33 bytes, so 40 bytes give the picture's size but
        // not its pixels. Decoding such a stump must yield null and not throw.
        Assert.Null(Bitmap.Decode(drawn.EncodePng().AsSpan(0, 40)));
    }

    [Fact]
    public void AMuchReducedPictureKeepsItsThinLinesAndLooksTheSameAfterBeingShelved()
    {
        // One red column in eight, between columns of a green that is wholly transparent.
        var stripes = new Bitmap(4320, 9);
        // The width of 4320 is a multiple of eight, so `i % 8` picks the same columns in all nine
        // rows and the stripes stand upright.
        for (var i = 0; i < stripes.Pixels.Length; i++)
        {
            stripes.Pixels[i] = i % 8 == 0 ? new Color32(255, 0, 0) : new Color32(0, 255, 0, 0);
        }

        var decoded = Bitmap.Decode(stripes.EncodePng())!;
        _stage.Show(
            Ui.Layers().With(new Box { Color = Color.Black }),
            Ui.Layers().With(new Image { Texture = decoded, Fit = ImageFit.Stretch }));
        // One column in eight is red, and 255 / 8 is about 32. A reduction that skipped columns
        // would give all or nothing, and one that averaged colour without regard to alpha would
        // let the transparent green show.
        Assert.Equal(new Color32(32, 0, 0), _stage.PixelAt(Screen.Size / 2));

        decoded.Shelve();
        // Forces a new paint, so the second reading has to draw from the shelved bitmap.
        _stage.App.Renderer.Invalidate();
        Assert.Equal(new Color32(32, 0, 0), _stage.PixelAt(Screen.Size / 2));
    }

    [Fact]
    public void AStretchedShadedPictureThatChangesInPlacesLooksAsIfShownAfresh()
    {
        var picture = new Bitmap(96, 144);
        picture.Fill(Color.White.ToColor32());
        picture.Apply();
        // Builds a new image object over the same bitmap on each call. The first has followed the
        // changes step by step, while the one made at the end has seen none of them.
        SceneObject Shown() =>
            Ui.Layers().With(new Image { Texture = picture, Material = new Material(ShaderNames.Sync), Fit = ImageFit.Stretch });
        _stage.Devices.IsVisible = true;
        var kept = Shown();
        _stage.Show(kept);
        _stage.Frames();

        // A frame with one small change, then one with more changes than a bitmap remembers.
        var random = new Random(3);
        for (var step = 0; step < 12; step++)
        {
            // Steps 2, 5, 8 and 11 make ten changes before their frame, and the other eight steps
            // make one.
            for (var change = 0; change < (step % 3 == 2 ? 10 : 1); change++)
            {
                // The largest x is 89 and the largest width 5, so a spot ends at 94 of 96 columns
                // at most. Down the picture it ends at 142 of 144 rows, so the slices below stay
                // in range.
                var spot = new PixelArea(random.Next(90), random.Next(138), random.Next(1, 6), random.Next(1, 6));
                var ink = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(200, 256));
                for (var y = spot.Y; y < spot.YMax; y++)
                {
                    picture.Row(y).Slice(spot.X, spot.Width).Fill(ink);
                }

                // The rows above are written directly into the pixels. `Apply` then names the area
                // that changed, which the shown image needs in order to patch itself.
                picture.Apply(spot);
            }

            _stage.Frames();
        }

        var patched = _stage.Picture();
        // The old image is hidden before the new one is shown, so that the second picture comes
        // from the new one alone. No tolerance is given: the two must match pixel for pixel.
        _stage.Do(() => kept.Active = false);
        _stage.Show(Shown());
        Assert.True(patched.Pixels.SequenceEqual(_stage.Picture().Pixels));
    }

    /// <summary>
    /// Brings together states that are easy to repaint wrongly: clipped scrolling, masked text, a
    /// mirrored and a turned sprite, a half-transparent group and a disabled button.
    /// </summary>
    private static SceneObject Gallery() => Ui.Page(
        Ui.TopBar(
            Ui.BackButton().With(Ui.RedDot().Set<SceneObject>(dot => dot.Active = true)),
            Ui.Title("hint_title"),
            Ui.Timer(out var ring, out var seconds).Set<SceneObject>(_ => Countdown.Show(ring, seconds, 48, 70))),
        Ui.Tabs(Ui.TabMark(Theme.Leaf), Ui.Tab("confirm"), Ui.Tab("back"), Ui.Tab("skip")),
        Ui.Card(
            Ui.Row(
                Ui.Avatar(120).Set<Image>(face => face.Texture = Resources.Load<Texture>("Sprites/2")),
                Ui.Column(Ui.Heading("back_lobby_will_giveup"), Ui.Caption("warm_tip").Align(Anchor.Left)).Gap(0).Flex(),
                Ui.Chip(Theme.Coral, "skip"),
                Ui.SmallButton("goto_watch").Colored(Theme.Leaf)),
            Ui.Body().Saying("文字会自动换行，标点不落在行首。Words wrap whole, and the box grows with them.")),
        Ui.Field("illegal_word", 20),
        Ui.Field(null, 20, masked: true).Set<TextField>(field => field.Text = "secret"),
        Ui.TextArea("warm_tip", 60, lines: 2).Set<TextField>(field => field.Text = "从前有一只鲸鱼，它很想学会画画，于是游到了岸边。"),
        Ui.CheckBox(Ui.Body("will_not_match")).Set<Toggle>(toggle => toggle.IsOn = true),
        Ui.ProgressBar().Set<Slider>(bar => bar.Value = 0.6f),
        Ui.Panes(
            Ui.Scroll(Ui.Grid(2, 130, Enumerable.Range(1, 8).Select(i => Ui.Sprite($"{i}")))).Flex(),
            Ui.Column(
                HueSlider(0.3f),
                Ui.Row(
                    Ui.Sprite("3").Size(120).Set<SceneObject>(mirrored => mirrored.Scale = new Vector2(-1, 1)),
                    Ui.Sprite("4").Size(120).Set<SceneObject>(turned => turned.Rotation = 25),
                    Ui.Chip(Theme.Leaf, "skip").With(new AlphaGroup { Alpha = 0.35f }))).Flex()).Flex(),
        Ui.Evenly(Ui.Button("cancel").Set<Button>(button => button.Interactable = false), Ui.PrimaryButton("confirm", "check")));

    /// <summary>A slider with a handle over a picture that a material paints.</summary>
    private static SceneObject HueSlider(float value)
    {
        var handle = Ui.Disc(Color.White).Size(64);
        var hues = PaletteImages.HueBar();
        hues.Radius = 20;
        // The handle is both a layer and the slider's `Handle`, and must be one and the same
        // object for the slider to move what is seen. It comes after the hues so that it lies over
        // them.
        return Ui.Layers(Ui.Layers().With(hues).Fill(), handle).High(48).With(new Slider { Handle = handle, Value = value });
    }
}
