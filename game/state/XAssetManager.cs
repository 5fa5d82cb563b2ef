namespace Tindaro.Game;

/// <summary>The place for downloadable resources, of which there are none: everything is built in.</summary>
public sealed class XAssetManager : XManager
{
    public int ResVersion { get; set; }

    public Task InitAsync() => Task.CompletedTask;
}
