namespace Tindaro.Game;

/// <summary>The names of the scenes, in the order in which a first launch passes them.</summary>
public static class SceneNames
{
    public const string Start = nameof(Start);
    public const string Privacy = nameof(Privacy);
    public const string Init = nameof(Init);
}
