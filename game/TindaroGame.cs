namespace Tindaro.Game;

/// <summary>The game's entry point for any host.</summary>
public static class TindaroGame
{
    public const string Name = "Tindaro";
    public const int FrameRate = 60;

    private static readonly ResourceBundle s_resources = new(typeof(TindaroGame).Assembly);

    /// <summary>Launches the game in the current application; its first scene loads with the next frame.</summary>
    public static void Start()
    {
        Install();
        Application.Current.TargetFrameRate = FrameRate;
        Scenes.Load(SceneNames.Start);
    }

    /// <summary>Decodes the first screens' art. It needs no application, so a host can run it while it opens its window.</summary>
    public static void Preload()
    {
        foreach (var path in s_resources.Paths.Where(path => path.StartsWith("Sprites/", StringComparison.Ordinal)))
        {
            s_resources.Load<Texture>(path);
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
