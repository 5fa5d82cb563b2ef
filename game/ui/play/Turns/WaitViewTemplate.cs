namespace Tindaro.Game;

/// <summary>The look of the 3-2-1.</summary>
public static class WaitViewTemplate
{
    private const float DialSize = 400;

    [Template(ViewNames.Folder + ViewNames.WaitView)]
    public static SceneObject Build()
    {
        var view = new XWaitView { numberImg = [.. Enumerable.Range(1, 3).Select(Digit)] };
        return Ui.Layers(
            Ui.Backdrop().Bind(out view.mask),
            Ui.Stack(
                Ui.Layers([TurnWidgets.Ring(DialSize - 40, 32, Theme.Leaf).Bind(out view.countDownAnim), .. view.numberImg])
                    .Size(DialSize).AsCard(Box.Round, shadow: 14),
                Ui.Row(Ui.Title().Bind(out view.title)).Pad((64, 0)).High(140).AsCard(Box.Round).Colored(Theme.Sun)).Gap(56))
            .With(view);
    }

    private static SceneObject Digit(int number) => Ui.Headline().FontSize(220).Saying($"{number}").With(new PopIn()).Hidden();
}
