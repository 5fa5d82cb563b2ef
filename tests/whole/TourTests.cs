/*
 * Walks the game stop by stop, saving a picture at each and gathering cut-off labels and
 * textureless images, so one failure lists them all.
 */
namespace Tindaro.Tests;

public sealed class TourTests
{
    [Fact]
    public void EveryScreenOpensWithItsTextsWholeAndItsPicturesThere()
    {
        List<string> seen = [], flaws = [];

        Tour.Walk((stop, game) =>
        {
            game.Picture().Dispose();
            game.SavePicture($"tour-{seen.Count:00}-{stop}");
            // A stop named "A-b" counts as view "A"; adding it after the save numbers pictures
            // from 00.
            seen.Add(stop.Split('-')[0]);
            flaws.AddRange(game.FindAll<Label>().Where(label => IsSeen(label) && label.Layout.IsCut)
                .Select(label => $"{stop}: \"{label.Text}\" is cut off in {label.Object}"));
            // Outside an XChangIconItem the button test yields null, which is not false, so the
            // image still counts.
            flaws.AddRange(game.FindAll<Image>().Where(image => IsSeen(image) && LacksTexture(image))
                .Select(image => $"{stop}: {image.Object} has no texture"));
        });

        Assert.True(flaws.Count == 0, string.Join('\n', flaws));
        // Fails too if the walk reaches ResultView.
        Assert.Equal([ViewNames.ResultView], ViewNames.All.Except(seen));
    }

    // The local store has no picture of the player, so that choice of avatar is switched off and empty.
    private static bool LacksTexture(Image image) => image.Texture is null or Bitmap { IsDisposed: true }
        && image.Object.GetInParents<XChangIconItem>()?.Object.Require<Button>().Interactable != false;

    /// <summary>
    /// Only the centre is tested, so a graphic partly in view can be skipped.
    /// </summary>
    private static bool IsSeen(Graphic graphic) =>
        graphic is { Enabled: true, Color.A: > 0 } && Screen.SafeArea.Contains(graphic.Object.ScreenRect.Center);
}
