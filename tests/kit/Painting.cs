/*
 * Tells whether a scene object adds visible pixels by reading its screen area twice, as it is and
 * at zero opacity, and comparing the pictures.
 */
namespace Tindaro.Tests;

public static class Painting
{
    /// <summary>Whether the part changes what is seen where it lies.</summary>
    public static bool IsPainted(this Stage stage, SceneObject part) => stage.Get(() =>
    {
        Tindaro.Engine.Layout.Update();
        var area = part.ScreenRect;
        using var shown = stage.App.Renderer.ReadScreen(area);
        var modifier = part.Get<PaintModifier>() ?? part.Add(new PaintModifier());
        var opacity = modifier.Opacity;
        modifier.Opacity = 0;
        using var hidden = stage.App.Renderer.ReadScreen(area);
        // Put back before comparing, so the part keeps its former opacity.
        modifier.Opacity = opacity;
        return Pictures.Difference(shown, hidden) > 0;
    });
}
