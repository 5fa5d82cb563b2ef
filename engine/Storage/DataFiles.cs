namespace Tindaro.Engine;

/// <summary>Whole files in the application's data folder.</summary>
public static class DataFiles
{
    /// <summary>The full path of a name, which must not lead out of the folder.</summary>
    public static string PathOf(string name)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.Current.Host.DataFolder));
        var path = Path.GetFullPath(name, folder);
        return path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"\"{name}\" is outside the data folder.", nameof(name));
    }

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Replaces the file in one step, so that a crash leaves either the old or the new contents.</summary>
    public static void Write(string name, ReadOnlySpan<byte> contents)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        using (var file = File.Create(draft))
        {
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
