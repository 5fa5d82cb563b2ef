/*
 * Reads text resources out of the server's own assembly; Find gives null for an unknown name,
 * while Text and Lines build on it and throw.
 */
namespace Tindaro.Server;

/// <summary>The text files built into the server.</summary>
internal static class Embedded
{
    public static string Text(string name) => Find(name) ?? throw new FileNotFoundException("No such built-in file.", name);

    /// <summary>
    /// Trimming also removes the carriage return of Windows line endings, and blank lines
    /// disappear.
    /// </summary>
    public static string[] Lines(string name) =>
        Text(name).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static string? Find(string name)
    {
        if (typeof(Embedded).Assembly.GetManifestResourceStream(name) is not { } stream)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
