namespace Tindaro.Server;

/// <summary>
/// The claim of one server on a world's folder, and the note in that folder of where the server listens and which world
/// it serves, so that every game of the folder finds it.
/// </summary>
/// <remarks>The claim is a lock that the system lets go of when the process ends, however it ends.</remarks>
public sealed class WorldHome : IDisposable
{
    private const string LockName = "server.lock";
    private const string NoteName = "server.address";

    private readonly FileStream _lock;
    private readonly string _folder;

    private WorldHome(FileStream claim, string folder) => (_lock, _folder) = (claim, folder);

    /// <summary>Claims the folder for a server of this process.</summary>
    /// <exception cref="WorldInUseException">Another server has the folder.</exception>
    public static WorldHome Claim(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return new WorldHome(new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), folder);
        }
        catch (IOException error) when (error is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new WorldInUseException(folder, error);
        }
    }

    /// <summary>Where the folder's server said it listens, and the world it serves; null when it never said.</summary>
    /// <remarks>The note outlives its server, so what it names has to be asked whether it is still there.</remarks>
    public static (string Address, string Identity)? Find(string folder)
    {
        try
        {
            return File.ReadAllLines(Path.Combine(folder, NoteName)) is [var address, var identity, ..] ? (address, identity) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    internal void Announce(string address, string identity)
    {
        var note = Path.Combine(_folder, NoteName);
        var draft = note + ".new";
        File.WriteAllLines(draft, [address, identity]);
        File.Move(draft, note, overwrite: true);
    }

    public void Dispose() => _lock.Dispose();
}
