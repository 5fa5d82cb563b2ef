namespace Tindaro.Game;

/// <summary>The kind of build, which selects the server and the game key.</summary>
public enum PlatformEnv
{
    Develop,
    Trial,
    Release,
}
