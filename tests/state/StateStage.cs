namespace Tindaro.Tests;

/// <summary>The game's resources and loaded tables on a stage that has not booted.</summary>
public sealed class StateStage : Stage
{
    public StateStage(StageOptions? options = null)
        : base(options) => Do(() =>
    {
        TindaroGame.Install();
        DatasResource.Load();
    });

    public int CountLogged(string text) => Devices.LogLines.Count(line => line.Message.Contains(text, StringComparison.Ordinal));
}
