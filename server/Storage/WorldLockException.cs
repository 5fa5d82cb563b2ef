namespace Tindaro.Server;

/// <summary>The folder of a world cannot be locked at all, so no server can serve it, whoever else runs.</summary>
public sealed class WorldLockException(string folder, string cause, Exception? error = null)
    : IOException($"The world in {folder} cannot be locked: {cause}", error);
