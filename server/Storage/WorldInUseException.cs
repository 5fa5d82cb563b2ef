namespace Tindaro.Server;

/// <summary>Another server, in this process or another one, already serves the world of the folder.</summary>
public sealed class WorldInUseException(string folder, Exception cause)
    : IOException($"Another server already serves the world in {folder}.", cause);
