namespace Tindaro.Game;

/// <summary>The game's entry point for any host.</summary>
public static class TindaroGame
{
    private static readonly ResourceBundle s_resources = new(typeof(TindaroGame).Assembly);

    /// <summary>Gives the current application the game's resources and shaders.</summary>
    public static void Install()
    {
        Resources.Mount(s_resources);
        DatasResource.Register();
        DressTemplates.Register();
        DrawingServices.RegisterShaders();
    }
}
