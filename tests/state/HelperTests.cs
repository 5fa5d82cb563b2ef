/*
 * Checks the small helpers of the game: packing points and colours into integers, converting
 * colours, shortening names, pooling objects and playing effects. The packing and colour tests
 * call pure functions, on fixed values and on random ones from CsCheck. The pool and audio tests
 * need a running scene, so each opens its own StateStage and works inside Do.
 */
using CsCheck;

namespace Tindaro.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// Each axis takes 15 bits, 14 for the magnitude and one above them for the sign. Thus -0.2
    /// rounds to 0 yet still sets bit 14, and -7 gives 7 &lt;&lt; 15 with its sign in bit 29.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3 | 5 << 15)]
    [InlineData(2.5f, 3.5f, 2 | 4 << 15)]
    [InlineData(-0.2f, -7, 1 << 14 | 7 << 15 | 1 << 29)]
    public void APointPacksItsSignsApartFromItsMagnitudesRoundedToEven(float x, float y, int packed) =>
        Assert.Equal(packed, XCSExtension.Path2Params(x, y));

    [Fact]
    public void PointsAndColoursSurviveTheirPacking()
    {
        // 16383 is the largest magnitude that 14 bits hold. Bits 30 and 31 are set to show that
        // unpacking ignores them.
        Gen.Select(Gen.Int[-16383, 16383], Gen.Int[-16383, 16383], (x, y) => new Vector2(x, y))
            .Sample(point => (point.Path2Params() | 3 << 30).Params2Path() == point);
        Gen.Int[0, 0xFFFFFF].Sample(packed => packed.Int2Color().Color2Int() == packed);
        // Half of 255 is 127.5, which becomes 0x80, and the alpha of 0.3 is dropped.
        Assert.Equal(0x0080FF, new Color(1, 0.5f, 0, 0.3f).Color2Int());
    }

    [Fact]
    public void ColoursConvertBetweenRgbAndHsv()
    {
        Assert.Equal(Color.Red, new Vector3(1, 1, 1).HSV2RGB());
        Assert.Equal(new Color(0.25f, 0.5f, 0.5f), new Vector3(0.5f).HSV2RGB());
        Assert.Equal(Vector3.Zero, Color.Black.RGB2HSV());
        Gen.Int[0, 0xFFFFFF].Sample(packed => packed.Int2Color().RGB2HSV().HSV2RGB().Color2Int() == packed);
        // The squared differences of the four channels are summed, alpha included.
        Assert.Equal(255 * 255 + 4 + 9 + 1, new Color32(0, 2, 0, 1).Magnitude(new Color32(255, 0, 3, 0)));
    }

    /// <summary>
    /// Eight visible characters become six and two dots. A joined family or a keycap counts as one.
    /// </summary>
    [Theory]
    [InlineData("小e\u0301画😀家", "小e画😀家")]
    [InlineData("会飞的猪会🐷猪猪", "会飞的猪会🐷..")]
    [InlineData("一二三四五👨‍👩‍👧六七", "一二三四五👨‍👩‍👧..")]
    [InlineData("1️⃣❤️\U0010FFFD", "1️⃣❤️\U0010FFFD")]
    public void AListKeepsWholeEmojiAndDropsOnlyTheMarksThatPileUpOnALetter(string name, string shown) =>
        Assert.Equal(shown, Wording.ShortName(name));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APoolHandsOutItsSampleOnlyIfAllowedAndReusesWhatComesBack(bool canUse)
    {
        using var stage = new StateStage();
        stage.Do(() =>
        {
            var sample = new Template(() => Ui.Body()).Instantiate().Require<Label>();
            var pool = new XCSExtension.XPool<Label>(sample, canUse);
            var (first, second) = (pool.Pop(true), pool.Pop(true));
            Assert.Equal(canUse, first == sample);
            Assert.NotSame(sample, second);

            pool.Push(first);
            pool.Push(second);
            Assert.Equal([second, first], [pool.Pop(true), pool.Pop(false)]);
            Assert.Equal((true, false), (second.Object.Active, first.Object.Active));
        });
    }

    [Fact]
    public void EveryEffectHasAClipAndCutsOffTheOneBefore()
    {
        using var stage = new StateStage();
        stage.Do(() =>
        {
            Ui.Scene().SetParent(stage.App.Root);
            XGame.GameModel.Volume = 0.5f;
            Array.ForEach(Enum.GetValues<AudioKind>(), kind => XGame.SendCommand<XPlayAudioCommand>(kind));
            XGame.SendCommand<XPlayAudioCommand>();
        });
        var sounds = stage.Devices.Sounds;
        Assert.Equal(10, sounds.DistinctBy(sound => sound.Clip).Count());
        var playing = Assert.Single(sounds, sound => !sound.IsStopped);
        // The command without a kind plays the clip of the lowest kind, which was the first one
        // sent.
        Assert.Equal((sounds[0].Clip, 0.5f), (playing.Clip, playing.Volume));
    }
}
