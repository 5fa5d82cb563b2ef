/*
 * Checks image effects and masks by the pixels they leave on screen. Each test draws over a white
 * box spawned by the constructor, mostly with a one-pixel orange image stretched to fill its
 * object. AssertShows samples the middle of the screen, and the mask tests probe chosen points or
 * ask HitTest what lies there. The effects work through the image's material, so the order of
 * cloning, setting and resetting it matters.
 */
using Kestrom;
using Kestrom.UI;

namespace Tindaro.Tests;

public sealed class ImageEffectTests : IDisposable
{
    private static readonly Color32 s_orange = new(200, 100, 0);
    /// <summary>
    /// Close to the usual luma of the orange: 0.299 * 200 + 0.587 * 100 = 118.5.
    /// </summary>
    private static readonly Color32 s_grey = new(118, 118, 118);
    private static readonly Color32 s_white = new(255, 255, 255);

    private readonly FrameworkStage _stage = new();

    /// <summary>
    /// Spawned first, so it lies beneath everything else. It ignores the pointer, or the hit tests
    /// would find it everywhere.
    /// </summary>
    public ImageEffectTests() => _stage.Spawn(new Box { TakesPointer = false });

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Saturation is held between 0 and 1, so 1.5 changes nothing and -1 gives grey. Contrast 3
    /// spreads values from the middle: (100 - 127.5) * 3 + 127.5 = 45. Tone 0.5 goes halfway to
    /// green: 100 becomes 178.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 200, 100, 0)]
    [InlineData(1.5f, 1, 0, 200, 100, 0)]
    [InlineData(-1, 1, 0, 118, 118, 118)]
    [InlineData(1, 3, 0, 255, 45, 0)]
    [InlineData(1, 1, 0.5f, 100, 178, 0)]
    [InlineData(1, 1, -3, 200, 0, 0)]
    public void SaturationContrastAndToneChangeThePixels(float saturation, float contrast, float tone, byte red, byte green, byte blue)
    {
        var image = Orange<Image>();
        _stage.Spawn(image);
        image.CloneMaterial();
        // A cloned material with no settings must look just like the plain image.
        AssertShows(s_orange);

        image.SetSaturation(saturation);
        image.SetContrast(contrast);
        image.SetToneColor(new Color(0, 1, 0));
        image.SetToneIntensity(tone);
        // Neither cloning again nor SetDefault may drop the values just set, as the next check
        // still expects them.
        image.CloneMaterial();
        image.SetDefault();
        AssertShows(new Color32(red, green, blue));

        var copy = new Bitmap(1, 1);
        // Renders the material straight into a bitmap, to show that the effect does not depend on
        // the screen.
        image.Material!.Render(copy, (Bitmap)image.Texture!);
        Assert.InRange(copy[0, 0].G, green - 1, green + 1);

        image.ResetDefaultImageEffect();
        AssertShows(s_orange);
    }

    [Fact]
    public void GreyTakesTheTintOfADrawingTooAndCanBeUndone()
    {
        var square = new VectorTexture(
            """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8"/></svg>""");
        // The drawing has no colour of its own to speak of; the orange comes from the tint, so
        // grey must be worked out after tinting.
        var image = new Image { Texture = square, Fit = ImageFit.Stretch, Recolors = true, Color = s_orange.ToColor() };
        _stage.Spawn(image);

        // Either call is enough to take the grey away again.
        foreach (var undo in new Action[] { image.SetDefault, image.CloneMaterial })
        {
            image.SetGrey();
            AssertShows(s_grey);
            undo();
            AssertShows(s_orange);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGreySwitchAppliesAtTheEndOfItsFirstFrame(bool remembersMaterial)
    {
        var image = remembersMaterial ? Orange<XImage>() : Orange<Image>();
        image.CloneMaterial();
        _stage.Spawn(image);
        AssertShows(s_orange);

        // The switch is set before the component has started, so it takes effect during the first
        // frame. The property changed below acts without another frame.
        var effect = image.Object.Add(new XImageEffect { m_gray = true });
        _stage.Frames();
        AssertShows(s_grey);

        effect.Gray = false;
        AssertShows(s_orange);
    }

    [Fact]
    public void AnInvertedImageShowsOutsideWhereItsMasksOverlapAndFollowsThem()
    {
        var (outer, inner) = (new Mask(), new Mask { Radius = 100 });
        var image = Orange<XImageExtendMask>();
        _stage.Show(FrameworkStage.At(new Rect(0, 0, 400, 400), outer));
        FrameworkStage.At(new Rect(200, 0, 400, 400), inner).SetParent(outer.Object);
        FrameworkStage.At(new Rect(-200, 0, 2000, 400), image).SetParent(inner.Object);
        // Samples x = 210, 360, 510 and 660, writing a dot where the white backdrop shows through
        // and a hash where the image is drawn.
        string Strip(float y) =>
            string.Concat(Enumerable.Range(0, 4).Select(i => _stage.PixelAt(new(210 + i * 150, y)) == s_white ? '.' : '#'));

        // The masks span 0 to 400 and 200 to 600, so they overlap from 200 to 400 and hide the
        // image at 210 and 360. Near the bottom edge, 210 falls outside the inner mask's rounded
        // corner and is drawn.
        Assert.Equal(("..##", "#.##"), (Strip(200), Strip(10)));

        outer.Enabled = false;
        // With the outer mask off, the inner one alone cuts out 200 to 600.
        Assert.Equal("...#", Strip(200));
        inner.Object.AnchoredPosition = new Vector2(300, 0);
        // The inner mask now covers 300 to 700, so only 210 is left outside it.
        Assert.Equal("#...", Strip(200));
        image.Maskable = false;
        Assert.Equal("####", Strip(200));

        image.Maskable = true;
        image.Object.Add<Mask>();
        // A Mask on the image's own object turns the result round: the image now shows inside the
        // inner mask, from 300 to 700, and not outside it.
        Assert.Equal(".###", Strip(200));
        inner.Enabled = false;
        Assert.Equal("####", Strip(200));
    }

    [Theory]
    [InlineData(MaskExtend.EClickType.MaskArea, true, false)]
    [InlineData(MaskExtend.EClickType.OutOfMaskArea, false, true)]
    [InlineData(MaskExtend.EClickType.AllArea, true, true)]
    [InlineData((MaskExtend.EClickType)9, false, false)]
    public void AMaskChoosesWhereItCatchesThePointer(MaskExtend.EClickType clickType, bool inside, bool outside)
    {
        // Both classes have their own enum with matching numbers, so one set of cases serves the
        // two through a cast.
        Mask[] twins = [new MaskExtend { ClickType = clickType }, new XMaskExtend { ClickType = (XMaskExtend.EClickType)clickType }];
        foreach (var twin in twins)
        {
            var mask = FrameworkStage.At(new Rect(200, 200, 200, 200), new Box(), twin);
            // The child reaches from 0 to 1000, well beyond the mask's 200 to 400, so there is
            // something to hit at both test points.
            FrameworkStage.At(new Rect(-200, -200, 1000, 1000), new Box()).SetParent(mask);
            _stage.Show(mask);

            Assert.Equal((inside, outside), (HitTest.At(new Vector2(300)) is not null, HitTest.At(new Vector2(100)) is not null));
            // Removed before the next twin is shown, or its boxes could answer the hit test
            // instead.
            mask.Destroy();
        }
    }

    private static T Orange<T>()
        where T : Image, new()
    {
        var pixel = new Bitmap(1, 1);
        pixel.Fill(s_orange);
        return new T { Texture = pixel, Fit = ImageFit.Stretch };
    }

    private void AssertShows(Color32 expected)
    {
        var shown = _stage.PixelAt(Screen.Size / 2);
        // Adds up the differences of the three channels and allows 3 in all for rounding; alpha is
        // not compared.
        var off = Math.Abs(shown.R - expected.R) + Math.Abs(shown.G - expected.G) + Math.Abs(shown.B - expected.B);
        Assert.True(off <= 3, $"Expected {expected}, but the screen shows {shown}.");
    }
}
