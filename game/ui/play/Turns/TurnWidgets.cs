namespace Tindaro.Game;

/// <summary>The looks that the screens of a turn share.</summary>
public static class TurnWidgets
{
    /// <summary>What the button that leaves a turn says in the current mode.</summary>
    public static string BackCaption => Texts.Get(XGame.GameModel.Mode == EGameMode.GmRealtime ? "give_up" : "back");

    /// <summary>A back button with a caption under its arrow.</summary>
    public static SceneObject BackButton() =>
        Ui.Stack(Ui.Icon("back", 48), Ui.Heading("back").FontSize(28)).Gap(-4).Size(116).AsCard(shadow: 8).AsButton();

    /// <summary>The badge of the player who had the turn before, with the button that follows them.</summary>
    public static SceneObject PreviousPlayer(out XPlayerInfo badge, XFollowBtn follow) => Ui.Row(
        PlayWidgets.Badge(72).High(Theme.SmallButtonHeight).Bind(out badge),
        PlayWidgets.FollowButton(follow)).Gap(16).Align(Anchor.Center);

    /// <summary>A button that is a dab of colour; its <see cref="Button.TargetGraphic"/> is the dab.</summary>
    public static SceneObject Swatch(Color color, float size)
    {
        var dab = Ui.Disc(color).Size(size);
        return Ui.Layers(dab).AsButton().Set<Button>(button => button.TargetGraphic = dab.Require<Box>());
    }
}
