using Microsoft.Extensions.Configuration;

namespace Tindaro.Engine;

/// <summary>The values of the settings file.</summary>
public static class Settings
{
    public const string FileName = "settings.json";

    /// <summary>The setting under a key such as "Server:Production".</summary>
    public static string Get(string key) =>
        Application.Current.Host.Settings[key] ?? throw new KeyNotFoundException($"{FileName} has no setting \"{key}\".");

    /// <summary>Reads the settings file that lies beside the executable, and lays the given values over it.</summary>
    public static IConfiguration Load(IEnumerable<KeyValuePair<string, string?>> overrides)
    {
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, FileName));
        return new ConfigurationBuilder().AddJsonStream(file).AddInMemoryCollection(overrides).Build();
    }
}
