using System.Buffers.Binary;
using System.Diagnostics;

namespace Tindaro.Harness;

/// <summary>An X server without a monitor, whose pixels can be read and whose mouse and keys can be worked.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Process _server;
    private readonly string _name;

    /// <summary>Starts one on which the game's window opens at 540 x 960, the size of a <see cref="Stage"/>.</summary>
    public VirtualDisplay()
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", "800x1080x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset", "-nocursor"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();
        _name = ":" + (_server.StandardOutput.ReadLine() ?? throw new StageException("Xvfb did not start."));
    }

    /// <summary>How to start a program on this display.</summary>
    public ProcessStartInfo Command(string program, IEnumerable<string> arguments) => new(program, arguments)
    {
        Environment = { ["DISPLAY"] = _name, ["WAYLAND_DISPLAY"] = null, ["LC_ALL"] = "C.UTF-8", ["XMODIFIERS"] = null },
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };

    /// <summary>Runs xdotool, and yields what it printed.</summary>
    public string Xdotool(params object[] arguments)
    {
        using var tool = Process.Start(Command("xdotool", arguments.Select(argument => $"{argument}")))!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The pixels of an area in the middle of the display, where a new window opens.</summary>
    public Bitmap ReadMiddle(int width, int height)
    {
        // The frame buffer is an XWD file: a big-endian header, a colour map, then BGRX rows from the top.
        var file = File.ReadAllBytes(Path.Combine(_folder.Path, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4 * field));
        var (start, rowBytes) = (Header(0) + 12 * Header(19), Header(12));
        var (left, top) = ((Header(4) - width) / 2, (Header(5) - height) / 2);
        var picture = new Bitmap(width, height);
        for (var y = 0; y < height; y++)
        {
            var row = file.AsSpan(start + (top + height - 1 - y) * rowBytes + 4 * left);
            for (var x = 0; x < width; x++)
            {
                picture[x, y] = new Color32(row[4 * x + 2], row[4 * x + 1], row[4 * x]);
            }
        }

        return picture;
    }

    public void Dispose()
    {
        Signals.Terminate(_server);
        _server.Dispose();
        _folder.Dispose();
    }
}
