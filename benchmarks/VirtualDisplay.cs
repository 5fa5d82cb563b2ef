using System.Diagnostics;

namespace Tindaro.Benchmarks;

/// <summary>An Xvfb display whose pixels can be read at any moment, from the file that it keeps them in.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Width = 640;
    private const int Height = 1080;
    private const int BytesPerRow = Width * 4;

    private readonly TempFolder _folder = new();
    private readonly Process _server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.Path];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + _server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>How much of a row, given from 0 at the top to 1 at the bottom, has the colour.</summary>
    public double ShareOfRow(float row, Color32 color)
    {
        // The pixels end the file, top row first, each as blue, green, red and a spare byte.
        using var file = File.OpenHandle(Path.Combine(_folder.Path, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var bytes = new byte[BytesPerRow];
        RandomAccess.Read(file, bytes, RandomAccess.GetLength(file) - (Height - (int)(row * Height)) * BytesPerRow);
        return (double)bytes.Chunk(4).Count(pixel => new Color32(pixel[2], pixel[1], pixel[0]) == color) / Width;
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
