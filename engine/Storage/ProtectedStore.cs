using System.Security.Cryptography;
using System.Xml;
using Microsoft.AspNetCore.DataProtection;

namespace Tindaro.Engine;

/// <summary>Small secrets, kept encrypted under a key that only the user's account can read, and apart for each world.</summary>
/// <remarks>
/// A secret is kept for the world that the application plays in and is read back only there, so that what one world is sent
/// never reaches another. While no server has said which world it serves, there are no secrets to read and none is kept.
/// A copy of a world starts with the secrets of the world it was copied from, and a secret kept before secrets were kept by
/// world belongs to the world that already holds it, and to no other.
/// </remarks>
public static class ProtectedStore
{
    private const string KeyFolder = "keys";
    private const string WorldsPrefix = "worlds/";

    private static readonly AppLocal<KeyValueFile> s_file = new(() => new KeyValueFile("secrets.json"));
    private static readonly AppLocal<IDataProtector> s_protector = new(CreateProtector);

    // The worlds whose inherited secrets have been taken over in this run, or found not to be theirs.
    private static readonly AppLocal<HashSet<string>> s_settled = new(() => []);

    /// <summary>The secret in the world played in, or "" when there is none, its key has been lost or the world is unknown.</summary>
    public static string Get(string key) => CurrentWorld() is { } world ? Read(NameIn(world, key)) : "";

    public static void Set(string key, string value)
    {
        if (CurrentWorld() is not { } world)
        {
            Log.Always(LogChannel.Warning, $"The secret \"{key}\" was not kept, since no server has said yet which world it serves.");
            return;
        }

        var name = NameIn(world, key);
        if (Read(name) != value)
        {
            s_file.Value[name] = value.Length == 0 ? null : Protect(value);
            s_file.Value.Save();
        }
    }

    public static void Remove(string key) => Set(key, "");

    private static string NameIn(string world, string key) => $"{WorldsPrefix}{world}/{key}";

    private static string? CurrentWorld()
    {
        var world = Application.Current.Host.World;
        if (world.Identity is not { } identity)
        {
            return null;
        }

        if (s_settled.Value.Add(identity))
        {
            Settle(world, identity);
        }

        return identity;
    }

    /// <summary>Gives a world the secrets that are its own without having been kept for it.</summary>
    private static void Settle(IWorld world, string identity)
    {
        var file = s_file.Value;
        var own = NameIn(identity, "");
        var names = file.Keys;
        if (world.CopiedFrom is { } original && !names.Any(name => name.StartsWith(own, StringComparison.Ordinal)))
        {
            // The copy holds every account and token of its original, so the original's secrets are good in it.
            var theirs = NameIn(original, "");
            foreach (var name in names.Where(name => name.StartsWith(theirs, StringComparison.Ordinal)))
            {
                file[own + name[theirs.Length..]] = file[name];
            }
        }

        var older = names.Where(name => !name.StartsWith(WorldsPrefix, StringComparison.Ordinal)).ToList();
        if (older.Count > 0 && older.Any(name => Read(name) is { Length: > 0 } secret && world.Holds(secret)))
        {
            foreach (var name in older)
            {
                file[own + name] ??= file[name];
                file[name] = null;
            }

            Log.Always(LogChannel.Normal, "The secrets kept before they were kept by world belong to this world, and are kept for it now.");
        }

        file.Save();
    }

    private static string Read(string name)
    {
        try
        {
            return s_file.Value[name] is { } sealedValue ? s_protector.Value.Unprotect(sealedValue) : "";
        }
        catch (CryptographicException)
        {
            Log.Always(LogChannel.Warning, $"The stored secret \"{name}\" can no longer be read.");
            return "";
        }
    }

    private static string Protect(string value)
    {
        try
        {
            return s_protector.Value.Protect(value);
        }
        catch (CryptographicException error) when (error.InnerException is XmlException)
        {
            // One damaged key file would otherwise keep this profile from ever storing a login again.
            var setAside = $"{KeyFolder}.damaged.{Clock.UtcNow.Ticks}";
            Directory.Move(DataFiles.PathOf(KeyFolder), DataFiles.PathOf(setAside));
            Log.Always(LogChannel.Warning, $"The keys of the stored secrets are damaged and were set aside as {setAside}.");
            return (s_protector.Value = CreateProtector()).Protect(value);
        }
    }

    private static IDataProtector CreateProtector()
    {
        var path = DataFiles.PathOf(KeyFolder);
        var folder = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(path)
            : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return DataProtectionProvider.Create(folder).CreateProtector(nameof(ProtectedStore));
    }
}
