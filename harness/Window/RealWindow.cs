using System.Collections.Concurrent;
using System.Diagnostics;
using Tindaro.Server;

namespace Tindaro.Harness;

/// <summary>The real executable in a window on a <see cref="VirtualDisplay"/>, with a local server of its own or joining one.</summary>
public sealed class RealWindow : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly Matrix3x2 s_toWindow = Screen.ToWindow(Width, Height);

    private readonly VirtualDisplay _display;
    private readonly ConcurrentQueue<string> _output = [];
    private readonly string _dataFolder;
    private readonly string? _serverAddress;

    /// <param name="serverAddress">A server to join; by default the game plays in its data folder's world.</param>
    public RealWindow(VirtualDisplay display, string dataFolder, string? serverAddress = null)
    {
        _display = display;
        _dataFolder = dataFolder;
        _serverAddress = serverAddress;
        string[] server = serverAddress is null ? [] : ["--server", serverAddress];
        Process = Process.Start(display.Command("dotnet", [Executable, "--data", dataFolder, .. server]))!;
        Process.OutputDataReceived += (_, line) => _output.Enqueue(line.Data ?? "");
        Process.ErrorDataReceived += (_, line) => _output.Enqueue(line.Data ?? "");
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public static string Executable { get; } = Path.Combine(AppContext.BaseDirectory, "Tindaro.dll");

    public Process Process { get; }

    /// <summary>The server that the game plays on; one of its own runs where its data folder says.</summary>
    public string ServerAddress => _serverAddress
        ?? WorldHome.Find(Path.Combine(_dataFolder, "server"))?.Address
        ?? throw new StageException("The game has not said where the server of its world runs.");

    public string Output => string.Join('\n', _output);

    private string Id => field ??= _display.Xdotool("search", "--sync", "--name", "^Tindaro$");

    public Bitmap Picture() => _display.ReadMiddle(Width, Height);

    /// <summary>Whether a part of the screen looks as it does in a picture of a stage.</summary>
    public bool Shows(Bitmap expected, Rect area)
    {
        var (actual, pixels) = (Picture(), area.Transform(s_toWindow));
        var differences = (
            from y in Enumerable.Range(Height - (int)pixels.YMax, (int)pixels.Height)
            from x in Enumerable.Range((int)pixels.X, (int)pixels.Width)
            select Difference(actual[x, y], expected[x, y])).ToList();

        // Edges that were repainted in patches are smoothed a little differently.
        return differences.Max() <= 96 && differences.Average() < 1;
    }

    public void Until(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (Process.HasExited || waited.Elapsed > TimeSpan.FromSeconds(60))
            {
                Stage.SavePicture("window-failure", Picture);
                throw new StageException($"The window never showed {what}. The game wrote:\n{Output}");
            }
        }
    }

    public void Hover(Vector2 point) => _display.Xdotool(["windowfocus", Id, .. MoveTo(point)]);

    /// <summary>Presses at the first screen point, moves through the others and releases.</summary>
    public void Drag(params IReadOnlyList<Vector2> path) => _display.Xdotool(
    [
        .. MoveTo(path[0]), "mousedown", 1,
        .. path.Skip(1).SelectMany(point => (object[])["sleep", 0.05, .. MoveTo(point)]),
        "mouseup", 1,
    ]);

    // Each Chinese character borrows a key for a moment, and the game must see the key before it is given back.
    public void Type(string text) => _display.Xdotool("type", "--delay", 400, text);

    public void Press(string keys) => _display.Xdotool("key", keys);

    /// <summary>Closes the game as logging out of the desktop would, and yields its exit code.</summary>
    public int Quit()
    {
        Signals.Terminate(Process);
        return Process.ExitCode;
    }

    public void Dispose()
    {
        Quit();
        Process.Dispose();
    }

    private static int Difference(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private object[] MoveTo(Vector2 point)
    {
        var pixel = Vector2.Transform(point, s_toWindow);
        return ["mousemove", "--window", Id, (int)pixel.X, (int)pixel.Y];
    }
}
