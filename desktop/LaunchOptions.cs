/*
 * Holds the parsed options and derives from them the folders and the settings to override.
 * Launcher calls Validate before it uses any of these.
 */
using Tindaro.Game;

namespace Tindaro.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions(string Profile, string DataFolder, string? Server)
{
    /// <summary>
    /// Profile must have passed Validate: without dots or separators it stays a single folder below
    /// "profiles".
    /// </summary>
    public string ProfileFolder => Path.Combine(DataFolder, "profiles", Profile);

    public string WorldFolder => Path.Combine(DataFolder, "server");

    /// <summary>
    /// The server goes under both setting names, so either lookup finds it; without one, nothing is
    /// overridden.
    /// </summary>
    public Dictionary<string, string?> SettingOverrides =>
        Server is null
            ? []
            : new() { [XConfigModel.ProductionServerSetting] = Server, [XConfigModel.DevelopmentServerSetting] = Server };

    /// <exception cref="LaunchException">An option cannot be used.</exception>
    public void Validate()
    {
        // Letters and digits of any script pass; an empty name or one of 65 characters does not.
        if (Profile.Length is 0 or > 64 || !Profile.All(character => char.IsLetterOrDigit(character) || character is '-' or '_'))
        {
            throw new LaunchException("A profile's name is made of letters, digits, \"-\" and \"_\".");
        }

        if (string.IsNullOrWhiteSpace(DataFolder))
        {
            throw new LaunchException("--data needs a folder.");
        }

        if (Server is not null && !Web.TryParseAddress(Server, out _))
        {
            throw new LaunchException("--server needs an http or https address, such as http://192.168.1.20:47615.");
        }
    }
}
