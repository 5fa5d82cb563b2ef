/*
 * Checks the log with its level switches, the assertion helpers, and small conversions for text,
 * dates, numbers and bitmaps. The log tests read what reached the stage's devices: Logged strips
 * the tag and time from a line, while Devices.LogLines keeps the line whole. The remaining tests
 * call static helpers and compare their results directly.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class LogAndUtilityTests : IDisposable
{
    private readonly FrameworkStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ALineCarriesTagTimeAndFrameAndOnlyValuesMakeItAFormat()
    {
        _stage.Frames(3);

        // With a value given, the text is a format, so {0} is filled and the doubled braces become
        // single ones.
        XLog.Info("a {0} {{b}}", 7);
        // Without values the text must pass through untouched; as a format, its open brace would
        // throw.
        XLog.Error("{0} {");

        Assert.Matches(@"^<INFO>-\(\d\d:\d\d:\d\d\)-\[3\]:a 7 \{b\}\n\z", _stage.Devices.LogLines[0].Message);
        Assert.Equal(["{0} {"], _stage.Logged(LogChannel.Error));
    }

    [Fact]
    public void OnlyAllLevelsAtOnceSwitchTheHostsLog()
    {
        XLog.CloseLog(XLog.LogType.Warn);
        XLog.Warn("closed");
        XLog.Error("open");
        // Only this call turns the host's log off; closing Warn alone left errors flowing.
        XLog.CloseLog(XLog.LogType.All);
        // Opening a single level does not turn the host's log on again, so the error and the
        // failed assertion below both vanish.
        XLog.OpenLog(XLog.LogType.Error);
        XLog.Error("host off");
        XAssert.False("host off");
        XLog.OpenLog(XLog.LogType.All);
        XLog.Error("open again");

        Assert.Equal(["open", "open again"], _stage.Logged(LogChannel.Error));
        // Counts every channel, so the closed warning and the silenced assertion are shown to have
        // left no line.
        Assert.Equal(2, _stage.Devices.LogLines.Count);
    }

    [Fact]
    public void DigestsAndDatesHaveTheirWireForms()
    {
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", XUtil.MD5Encrypt(""));
        // Text outside ASCII fixes the encoding that is hashed, and the expected digits are upper
        // case.
        Assert.Equal("7ECA689F0D3389D9DEA66AE112E5CFD7", XUtil.MD5Encrypt("你好"));
        // Counts seconds from the start of 1970, so -1 falls in the last second of 1969.
        Assert.Equal(new DateTime(1969, 12, 31, 23, 59, 59), XUtil.GetDateTime(-1));
    }

    [Fact]
    public void SmallHelpersKeepToTheirLetter()
    {
        var table = new System.Collections.Hashtable { ["number"] = 5, ["text"] = "五", ["none"] = null };
        // White space counts as content and passes, while the empty and null texts below each log
        // an assertion.
        XAssert.NotNullOrEmpty(" ");
        XAssert.NotNullOrEmpty("");
        XAssert.NotNullOrEmpty(null, "{0} is {1}", "name", "missing");

        // The fallback serves only an absent key. A value of another type or a stored null gives
        // null.
        Assert.Equal(
            (null, "五", null, "fallback"),
            (table.GetString("number", "fallback"), table.GetString("text", "fallback"), table.GetString("none", "fallback"),
                table.GetString("absent", "fallback")));
        // Cuts towards zero: rounding down would turn -2.7 into -3.
        Assert.Equal((-2, 2), ((-2.7f).ToInt(), 2.7f.ToInt()));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", XUtil.GetRandomID());
        Assert.NotEqual(XUtil.GetRandomID(), XUtil.GetRandomID());
        Assert.Equal(["Assertion failed", "name is missing"], _stage.Logged(LogChannel.Assertion));
    }

    [Fact]
    public void ScalingFillsTheWholeTargetAndStartsAtTheSourcesEdge()
    {
        var source = new Bitmap(2, 1);
        (source[0, 0], source[1, 0]) = (new Color32(0, 0, 0), new Color32(200, 0, 0));

        var scaled = source.Scale(4, 2);

        // The values fit reading the source at x / 2 - 0.5, held within its edges: -0.5 and 0 give
        // 0, 0.5 gives 100 and 1 gives 200. Row 1 exists only in the target, so it shows that the
        // height is filled too.
        Assert.Equal([0, 0, 100, 200], scaled.Row(1).ToArray().Select(pixel => (int)pixel.R));
    }
}
