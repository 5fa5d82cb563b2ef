namespace Tindaro.Harness;

/// <summary>A new, empty folder that is removed again.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tindaro-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
