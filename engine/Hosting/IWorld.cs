namespace Tindaro.Engine;

/// <summary>
/// The world that the application plays in: a server's players, games and accounts, told apart from every other world by
/// its id. A profile's secrets are kept by world, so that what one world is sent never lets anybody in to another.
/// </summary>
public interface IWorld
{
    /// <summary>The world's id, or null while no server has said which world it serves.</summary>
    /// <remarks>Once known, it stays the same for as long as the application runs.</remarks>
    string? Identity { get; }

    /// <summary>The world that this one was copied from, whose accounts it holds too; null when it is no copy.</summary>
    string? CopiedFrom { get; }

    /// <summary>
    /// Whether the world already holds a secret that was kept before secrets were kept by world, so that the secret is
    /// its own. Asking sends a digest of the secret, never the secret, and may wait for the network.
    /// </summary>
    bool Holds(string secret);
}

/// <summary>The one world of a host that plays in no other, such as a test's.</summary>
public sealed class OnlyWorld(string identity = "local") : IWorld
{
    public string? Identity => identity;

    public string? CopiedFrom => null;

    public bool Holds(string secret) => true;
}
