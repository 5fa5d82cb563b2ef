/*
 * Checks that each built-in doodle is complete and that the parser turns script text into packed
 * drawing steps or refuses it with a FormatException.
 */
using Msg;
using Tindaro.Server;

namespace Tindaro.Tests;

/// <summary>The sample doodles and the text they are written in.</summary>
public class DoodleTests
{
    [Fact]
    public void EveryDoodleLoadsWithItsOwnWordAndAJpeg()
    {
        Assert.NotEmpty(Doodle.All);
        Assert.Distinct(Doodle.All.Select(doodle => doodle.Word));
        Assert.All(Doodle.All, doodle =>
        {
            Assert.NotEmpty(doodle.Draw.Datas);
            // FF D8 is the marker that begins a JPEG.
            Assert.Equal([0xFF, 0xD8], doodle.Picture[..2]);
        });
    }

    [Fact]
    public void StepsArePackedWithYUpAndALoopEndsWhereItBegan()
    {
        var (word, draw) = DoodleScript.Parse("word 线\r\n\r\nline coral 5 -3,770 10,750 # ground\r\nloop ink 5 0,0 90,0! 50,80");

        Assert.Equal(("线", 3, 5120770), (word, draw.Version, draw.ResolutionRatio));
        // Y is stored as 770 minus the script's value, shifted left by 15 bits. X takes the low
        // bits and sets bit 14 when negative, so 10,750 becomes 10 | 20 << 15.
        Assert.Equal(
            new DrawItem { DrawType = EDrawType.Line, Color = 0x5E6BFF, BrushSize = 5, Params = { 3 | 1 << 14, 10 | 20 << 15 } },
            draw.Datas[0]);
        var loop = draw.Datas[1].Params;
        Assert.Equal(loop[0], loop[^1]);
        Assert.Contains(90 | 770 << 15, loop);
    }

    /// <summary>
    /// The mistakes are, in turn: no word line, an unknown colour, a line with a single point, and
    /// a semicolon inside a point.
    /// </summary>
    [Theory]
    [InlineData("fill sky 1,1")]
    [InlineData("word 线\nfill mauve 1,1")]
    [InlineData("word 线\nline ink 5 1,1")]
    [InlineData("word 线\npen ink 5 1;1")]
    public void AMistakeIsRefused(string text) => Assert.Throws<FormatException>(() => DoodleScript.Parse(text));
}
