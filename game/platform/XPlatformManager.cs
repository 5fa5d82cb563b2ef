namespace Tindaro.Game;

/// <summary>Holds the platform for the rest of the game.</summary>
public sealed class XPlatformManager : XManager
{
    /// <summary>Null until the boot has started it.</summary>
    public IPlatform Platform { get; set; } = null!;
}
