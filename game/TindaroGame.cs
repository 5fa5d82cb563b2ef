namespace Tindaro.Game;

/// <summary>The game's entry point for any host.</summary>
public static class TindaroGame
{
    public const string Name = "Tindaro";
    public const int FrameRate = 60;

    private static readonly ResourceBundle s_resources = new(typeof(TindaroGame).Assembly);

    // In the order in which a player meets them.
    private static readonly string[] s_preloaded = ["Sprites/", "Icons/", "Audios/", "Shop/", "Cursors/"];

    /// <summary>Launches the game in the current application; its first scene loads with the next frame.</summary>
    public static void Start()
    {
        Install();
        Application.Current.TargetFrameRate = FrameRate;
        Scenes.Load(SceneNames.Start);
    }

    /// <summary>Decodes the art and the sounds. It needs no application, so a host can run it while it opens its window.</summary>
    public static void Preload()
    {
        var paths = s_preloaded.SelectMany(folder => s_resources.Paths.Where(path => path.StartsWith(folder, StringComparison.Ordinal)));
        foreach (var path in paths)
        {
            s_resources.Load<object>(path);
        }
    }

    /// <summary>Gives the current application the game's resources and shaders.</summary>
    public static void Install()
    {
        Resources.Mount(s_resources);
        DatasResource.Register();
        DressTemplates.Register();
        DrawingServices.RegisterShaders();
    }
}
