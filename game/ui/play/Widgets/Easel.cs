namespace Tindaro.Game;

/// <summary>The card that every drawing is made or shown on, with the canvas's shape inside its outline.</summary>
public static class Easel
{
    public const float Radius = 28;
    public const float InnerRadius = Radius - Theme.Outline;

    private const float Edges = 2 * Theme.Outline;

    public static float HeightAt(float width) => (width - Edges) * XGameModel.CanvasHeight / XGameModel.CanvasWidth + Edges;

    public static SceneObject Holding(float width, SceneObject content) =>
        Ui.Layers(content.Fill(Theme.Outline)).Size(width, HeightAt(width)).AsCard(Radius);

    /// <summary>An image whose corners fit the card's.</summary>
    public static SceneObject Drawing() => Ui.Picture(InnerRadius);
}
