/*
 * Installs the game before building the scene from paper, the given content and the two overlays
 * in that order, then registers the pop-up for pushing.
 */
using Kestrom;

namespace Tindaro.Tests;

/// <summary>The overlays on an otherwise empty stage.</summary>
public sealed class KitStage : Stage
{
    public KitStage(params Func<SceneObject>[] content) => Do(() =>
    {
        TindaroGame.Install();
        Ui.Scene([Ui.Paper(), .. content.Select(build => build()), OverlayTemplates.Toast(), OverlayTemplates.NetMask()])
            .SetParent(App.Root);
        XUIInfo.RegisterInfo(ViewNames.Folder + ViewNames.PopUpView, Ui.CanvasName);
    });
}
