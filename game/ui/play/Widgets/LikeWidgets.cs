namespace Tindaro.Game;

/// <summary>The looks of liking a player's work.</summary>
public static class LikeWidgets
{
    /// <summary>An empty heart; its first child, which is hidden, fills it.</summary>
    public static SceneObject LikeButton(float size = 104) => Heart(size, Filling(size).Hidden());

    public static SceneObject UnlikeButton(float size = 104) => Heart(size, Filling(size));

    public static SceneObject LikeCount(float fontSize = 40) =>
        Ui.Heading().FontSize(fontSize).Colored(Theme.Coral).Align(Anchor.Center);

    private static SceneObject Heart(float size, SceneObject filling) => Ui.IconButton("heart", size).Over(filling);

    private static SceneObject Filling(float size) =>
        Ui.Icon("heart_filled", size * 0.56f).Colored(Theme.Coral).With(new HeartBeat()).Named("likeMark");
}
