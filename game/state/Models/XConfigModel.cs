/*
 * Derives the server address and game key from gameEnv on each read, so a changed environment
 * shows at the next read.
 */
namespace Tindaro.Game;

/// <summary>The build environment and what follows from it.</summary>
public sealed class XConfigModel : XModel
{
    public const string DevelopmentServerSetting = "Server:Development";
    public const string ProductionServerSetting = "Server:Production";

    public PlatformEnv gameEnv;

    /// <summary>
    /// Trial reads the production setting too, though its key ends in "test".
    /// </summary>
    public string GameUrl => Settings.Get(gameEnv == PlatformEnv.Develop ? DevelopmentServerSetting : ProductionServerSetting);

    public string GameKey => "Pellorin" + gameEnv switch
    {
        PlatformEnv.Develop => "dev",
        PlatformEnv.Trial => "test",
        _ => "",
    };

    public string Channel => "taptap";
}
