namespace Tindaro.Game;

/// <summary>The looks that the screens of a turn share.</summary>
public static class TurnWidgets
{
    /// <summary>What the button that leaves a turn says in the current mode.</summary>
    public static string BackCaption => Texts.Get(XGame.GameModel.Mode == EGameMode.GmRealtime ? "give_up" : "back");

    /// <summary>A back button with a caption under its arrow.</summary>
    public static SceneObject BackButton() =>
        Ui.Stack(Ui.Icon("back", 48), Ui.Heading("back").FontSize(28)).Gap(-4).Size(116).AsCard(shadow: 8).AsButton();

    /// <summary>A card of the given width whose inside has a drawing's shape, and cuts off what sticks out.</summary>
    public static SceneObject Easel(float width, params SceneObject[] layers)
    {
        const float Radius = 28;
        const float Edges = 2 * Theme.Outline;
        var inside = Ui.Layers(layers).Fill(Theme.Outline).With(new Mask { Radius = Radius - Theme.Outline });
        var height = (width - Edges) * XGameModel.CanvasHeight / XGameModel.CanvasWidth + Edges;
        return Ui.Layers(inside).Size(width, height).AsCard(Radius);
    }

    /// <summary>The badge of the player who had the turn before, with the button that follows them.</summary>
    public static SceneObject PreviousPlayer(out XPlayerInfo badge, XFollowBtn follow) => Ui.Row(
        PlayWidgets.Badge(72).High(Theme.SmallButtonHeight).Bind(out badge),
        PlayWidgets.FollowButton(follow)).Gap(16).Align(Anchor.Center);

    /// <summary>A button that is a dab of colour; its <see cref="Button.TargetGraphic"/> is the dab.</summary>
    public static SceneObject Swatch(Color color, float size)
    {
        var dab = new Box { Color = color, Radius = Box.Round, Outline = 5, OutlineColor = Theme.Ink };
        return Ui.Layers(Ui.Layers().With(dab).Size(size)).AsButton().Set<Button>(button => button.TargetGraphic = dab);
    }

    public static SceneObject Ring(float size, float width, Color color) => Ui.Layers().Size(size)
        .With(new Box { Color = Color.Clear, Radius = Box.Round, Outline = width, OutlineColor = color, TakesPointer = false });
}
