namespace Tindaro.Game;

/// <summary>The build environment and what follows from it.</summary>
public sealed class XConfigModel : XModel
{
    public PlatformEnv gameEnv;

    public string GameUrl => Settings.Get(gameEnv == PlatformEnv.Develop ? "Server:Development" : "Server:Production");

    public string GameKey => "Pellorin" + gameEnv switch
    {
        PlatformEnv.Develop => "dev",
        PlatformEnv.Trial => "test",
        _ => "",
    };

    public string Channel => "taptap";
}
