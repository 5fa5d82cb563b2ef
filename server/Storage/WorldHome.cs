using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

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
    private const string CheckName = "home.check";

    // The operations of flock, and the errors by which Windows refuses a file that somebody else holds.
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FileStream _lock;
    private readonly string _check;

    private WorldHome(FileStream claim, string folder, string check) => (_lock, Folder, _check) = (claim, folder, check);

    /// <summary>The full path of the folder, as this server reached it.</summary>
    internal string Folder { get; }

    /// <summary>Claims the folder for a server of this process.</summary>
    /// <exception cref="WorldInUseException">Another server, in this process or another one, has the folder.</exception>
    /// <exception cref="WorldLockException">Nobody can lock the folder, as it cannot be written or refuses locks.</exception>
    public static WorldHome Claim(string folder)
    {
        var claim = Lock(folder);
        try
        {
            // Whoever reaches the folder by another path, through a link say, finds this and knows it is the same folder.
            var check = Ids.New(32);
            File.WriteAllText(Path.Combine(folder, CheckName), check);
            return new WorldHome(claim, Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)), check);
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    /// <summary>Where the folder's server said that games on this machine reach it, and the world it serves; null when it never said.</summary>
    /// <remarks>The note outlives its server, so what it names has to be asked whether it is still there.</remarks>
    public static WorldNote? Find(string folder)
    {
        try
        {
            return File.ReadAllLines(Path.Combine(folder, NoteName)) switch
            {
                [var address, var identity, var copiedFrom, var claim, ..] => new(address, identity, NoneIfEmpty(copiedFrom), claim),
                [var address, var identity, var copiedFrom] => new(address, identity, NoneIfEmpty(copiedFrom)),
                [var address, var identity] => new(address, identity, null),
                _ => null,
            };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The note of the server that holds the folder now; null while that server has not noted yet.</summary>
    /// <remarks>A note copied along with the folder, or left by a server before the one that holds it now, is no such note.</remarks>
    public static WorldNote? FindHolder(string folder)
    {
        try
        {
            return Find(folder) is { Claim: { Length: > 0 } claim } note && File.ReadAllText(Path.Combine(folder, CheckName)) == claim
                ? note
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Whether another folder than this one, not this one by another path, holds a world.</summary>
    internal bool IsAnotherWorld(string folder)
    {
        if (!File.Exists(Path.Combine(folder, Database.FileName)))
        {
            return false;
        }

        try
        {
            return File.ReadAllText(Path.Combine(folder, CheckName)) != _check;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    internal void Announce(string address, string identity, string? copiedFrom)
    {
        var note = Path.Combine(Folder, NoteName);
        var draft = note + ".new";
        File.WriteAllLines(draft, [address, identity, copiedFrom ?? "", _check]);
        File.Move(draft, note, overwrite: true);
    }

    public void Dispose() => _lock.Dispose();

    private static string? NoneIfEmpty(string text) => text.Length == 0 ? null : text;

    private static FileStream Lock(string folder)
    {
        if (File.Exists(folder))
        {
            throw new WorldLockException(folder, "It is a file, not a folder");
        }

        FileStream claim;
        try
        {
            Directory.CreateDirectory(folder);
            claim = new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeld(error.HResult))
        {
            throw new WorldInUseException(folder, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new WorldLockException(folder, CauseOf(error), error);
        }

        // Where the file system refuses the lock, the file opens all the same, unlocked; asking again tells.
        if (RefusedLock(claim) is { } errno)
        {
            claim.Dispose();
            throw new WorldLockException(folder, Marshal.GetPInvokeErrorMessage(errno));
        }

        return claim;
    }

    /// <summary>The error by which the system refused the lock of the open file, if it did.</summary>
    private static int? RefusedLock(FileStream file)
    {
        try
        {
            return OperatingSystem.IsWindows() || FileLock(file.SafeFileHandle, LockExclusive | LockNonBlocking) == 0
                ? null
                : Marshal.GetLastPInvokeError();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether a lock was refused only because somebody else holds it.</summary>
    private static bool IsHeld(int error) => OperatingSystem.IsWindows()
        ? error is SharingViolation or LockViolation
        : error == (OperatingSystem.IsLinux() ? 11 : 35); // EWOULDBLOCK

    /// <summary>The system's own words for what went wrong, without the path that the message already names.</summary>
    private static string CauseOf(Exception error)
    {
        var errno = (error.InnerException ?? error).HResult;
        return !OperatingSystem.IsWindows() && errno is > 0 and < 4096 ? Marshal.GetPInvokeErrorMessage(errno) : error.Message;
    }

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FileLock(SafeFileHandle file, int operation);
}
