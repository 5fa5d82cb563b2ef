using Msg;

namespace Tindaro.Server;

/// <summary>A ready-made drawing of the sample world: its word, its replayable record and its finished JPEG picture.</summary>
public sealed record Doodle(string Name, string Word, Draw Draw, byte[] Picture)
{
    private const string ResourcePrefix = "doodles/";

    /// <summary>Every doodle in <c>Samples/doodles</c>, by name; they are shared, so clone a record before changing it.</summary>
    public static IReadOnlyList<Doodle> All { get; } =
    [
        .. typeof(Doodle).Assembly.GetManifestResourceNames()
            .Where(resource => resource.EndsWith(".doodle", StringComparison.Ordinal))
            .Select(resource => Path.GetFileNameWithoutExtension(resource))
            .Order(StringComparer.Ordinal)
            .Select(Load),
    ];

    public static Doodle Named(string name) => All.First(doodle => doodle.Name == name);

    private static Doodle Load(string name)
    {
        using var source = new StreamReader(Open($"{name}.doodle"));
        var (word, draw) = DoodleScript.Parse(source.ReadToEnd());

        using var jpeg = Open($"{name}.jpg");
        var picture = new byte[jpeg.Length];
        jpeg.ReadExactly(picture);
        return new Doodle(name, word, draw, picture);
    }

    private static Stream Open(string file) =>
        typeof(Doodle).Assembly.GetManifestResourceStream(ResourcePrefix + file)
        ?? throw new FileNotFoundException($"The doodle file {file} is not embedded in the server.");
}
