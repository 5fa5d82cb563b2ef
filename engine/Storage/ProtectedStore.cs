using System.Security.Cryptography;
using System.Xml;
using Microsoft.AspNetCore.DataProtection;

namespace Tindaro.Engine;

/// <summary>Small secrets, kept encrypted under a key that only the user's account can read.</summary>
public static class ProtectedStore
{
    private const string KeyFolder = "keys";

    private static readonly AppLocal<KeyValueFile> s_file = new(() => new KeyValueFile("secrets.json"));
    private static readonly AppLocal<IDataProtector> s_protector = new(CreateProtector);

    /// <summary>The secret, or "" when there is none or its key has been lost.</summary>
    public static string Get(string key)
    {
        try
        {
            return s_file.Value[key] is { } sealedValue ? s_protector.Value.Unprotect(sealedValue) : "";
        }
        catch (CryptographicException)
        {
            Log.Always(LogChannel.Warning, $"The stored secret \"{key}\" can no longer be read.");
            return "";
        }
    }

    public static void Set(string key, string value)
    {
        if (Get(key) != value)
        {
            s_file.Value[key] = value.Length == 0 ? null : Protect(value);
            s_file.Value.Save();
        }
    }

    public static void Remove(string key) => Set(key, "");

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
