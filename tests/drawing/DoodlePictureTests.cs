/*
 * Checks each sample doodle by replaying its recorded steps and comparing the bitmap with its
 * stored JPEG, within 48 per channel. With the environment variable set, the replay is first
 * encoded over the stored file, and the comparison then uses the new bytes.
 */
using System.Runtime.CompilerServices;
using Tindaro.Server;

namespace Tindaro.Tests;

/// <summary>The sample doodles' pictures are their replays. Run with TINDARO_REDRAW_DOODLES=1 to rewrite the files.</summary>
public class DoodlePictureTests : DrawingTest
{
    private const int JpegQuality = 92;
    private const int JpegError = 48;

    [Fact]
    public void EveryPictureIsWhatItsRecordReplaysTo() => Assert.All(Doodle.All, doodle =>
    {
        var replayed = Stage.Replay(doodle.Draw.Datas, doodle.Draw.Version);
        var picture = doodle.Picture;
        if (Environment.GetEnvironmentVariable("TINDARO_REDRAW_DOODLES") == "1")
        {
            picture = replayed.EncodeJpeg(JpegQuality);
            File.WriteAllBytes(PathOf(doodle), picture);
        }

        Assert.InRange(Pictures.Difference(replayed, Bitmap.Decode(picture)!), 0, JpegError);
    });

    /// <summary>
    /// CallerFilePath is filled in at compile time, so the path leads into the source tree.
    /// </summary>
    private static string PathOf(Doodle doodle, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath($"../../server/Samples/doodles/{doodle.Name}.jpg", Path.GetDirectoryName(thisFile)!);
}
