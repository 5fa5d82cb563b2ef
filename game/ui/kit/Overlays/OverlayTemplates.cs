/*
 * Builds the widget trees of three overlays and ties each to its component. Each method creates
 * the component first, lets Bind fill its public fields as the tree is built, and attaches it with
 * With.
 */
namespace Tindaro.Game;

/// <summary>The looks of the dialog, the toast and the network-wait mask.</summary>
public static class OverlayTemplates
{
    [Template(ViewNames.Folder + ViewNames.PopUpView)]
    public static SceneObject Dialog()
    {
        var view = new XPopUpView();
        // XPopUpView shows and hides buttons through their parents, so the pair, the single button
        // and the close button each need a container of their own.
        return Ui.Sheet(
            Ui.Peek().Bind(out view.img),
            Ui.Title().Bind(out view.titleText),
            Ui.Column(Ui.Body().Lines(12).Bind(out view.contentText)).Pad(new Insets(Bottom: 16)),
            Ui.CheckBox(Ui.Caption().FontSize(36).Bind(out view.toggleText)).Bind(out view.toggle),
            Ui.Evenly(
                Ui.Button().Bind(out view.leftBtn).Bind(out view.leftText),
                Ui.Button().Bind(out view.rightBtn).Bind(out view.rightText)),
            Ui.Row(Ui.PrimaryButton().Wide(440).Bind(out view.centerBtn).Bind(out view.oneText)).Align(Anchor.Center),
            Ui.Layers(Ui.CloseButton().Bind(out view.closeBtn)).Fill()).With(view);
    }

    [Template(ViewNames.Folder + ViewNames.HintView)]
    public static SceneObject Toast()
    {
        var view = new XHintView();
        var bubble = Ui.Column(Ui.Body().Bold().Lines(4).Colored(Color.White).Bind(out view.contentText))
            .Pad((56, 32)).With(new Box { Color = Theme.Ink, Radius = 60, Outline = 5, OutlineColor = Color.White });
        // The blocker lies outside the group bound to cg, so the bubble can fade while needMask
        // alone decides whether input is blocked.
        return Ui.Layers(
            Ui.Blocker().Bind(out view.mask),
            Ui.Stack(bubble).Pad((90, 0)).Untouchable().Bind(out view.cg)).Named(ViewNames.HintView).With(view);
    }

    [Template(ViewNames.Folder + ViewNames.NetMaskView)]
    public static SceneObject NetMask()
    {
        var view = new XNetMaskView();
        return Ui.Blocker().With(
            Ui.Layers().Size(200).AsCard(Theme.SheetRadius).Untouchable().Bind(out view.card),
            Ui.Icon("spinner", 110).Bind(out view.roundImg)).Named(ViewNames.NetMaskView).With(view);
    }
}
