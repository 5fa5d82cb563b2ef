/*
 * Builds the countdown dialog, a ring around three stacked digits, of which XWaitView shows one at
 * a time while it empties the ring.
 */
namespace Tindaro.Game;

/// <summary>The look of the 3-2-1.</summary>
public static class WaitViewTemplate
{
    private const float DialSize = 400;

    [Template(ViewNames.Folder + ViewNames.WaitView)]
    public static SceneObject Build()
    {
        // Index 0 holds "1" and index 2 holds "3", since XWaitView uses the whole seconds left as
        // the index: 2.4 seconds give 2 and show "3".
        var view = new XWaitView { numberImg = [.. Enumerable.Range(1, 3).Select(Digit)] };
        return Ui.Layers(
            Ui.Backdrop().Bind(out view.mask),
            Ui.Stack(
                Ui.Layers([Ui.Ring(Theme.Leaf, 32).Size(DialSize - 40).Bind(out view.countDownAnim), .. view.numberImg])
                    .Size(DialSize).AsCard(Box.Round, shadow: 0),
                Ui.Title().Bind(out view.title))
                .Gap(Theme.WideGap).Pad((88, 64)).Pin(Anchor.Center).AsCard(Theme.SheetRadius, shadow: 14).Colored(Theme.Paper))
            .With(view);
    }

    private static SceneObject Digit(int number) => Ui.Headline().FontSize(220).Saying($"{number}").With(new PopIn()).Hidden();
}
