namespace Tindaro.Game;

/// <summary>What the local stand-ins for outside services share: late answers, and pages of their own over the game.</summary>
public static class StandIn
{
    /// <summary>Answers on a later frame, as a real service would.</summary>
    public static void Later(Action answer) => Application.Current.Post(answer);

    /// <summary>Puts a page over the game's screens, toast and mask; destroying the result takes it away.</summary>
    public static SceneObject Show(SceneObject page)
    {
        var layer = Ui.Layers(page).With(new Canvas()).With(new ModalLayer());
        layer.SetParent(Application.Current.Root);
        return layer;
    }

    private sealed class ModalLayer : Component, IModalLayer;
}
