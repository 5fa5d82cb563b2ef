using System.Diagnostics;

namespace Tindaro.Harness;

/// <summary>An application without a window, stepped frame by frame. An exception that it logs fails the step.</summary>
/// <remarks>Static accessors reach the stage that was stepped last; code that awaits must run inside <see cref="Do"/>.</remarks>
public partial class Stage : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private const int UnpacedFrames = 120;

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder? _ownFolder;
    private List<Stage> _company;

    public Stage(StageOptions? options = null)
    {
        options ??= new StageOptions();
        _company = [this];
        _ownFolder = options.DataFolder is null ? new TempFolder() : null;
        App = new Application(new Host
        {
            Display = Devices,
            Audio = Devices,
            Clipboard = Devices,
            Browser = Devices,
            Log = Devices,
            DataFolder = options.DataFolder ?? _ownFolder!.Path,
            Settings = Settings.Load(options.Settings),
            Time = options.Time,
            WrapHttp = options.WrapHttp,
            World = options.World,
        });
    }

    /// <summary>Tells how long the application took over each frame, without the stage's own waits and checks.</summary>
    public event Action<TimeSpan>? FrameRan;

    public Application App { get; }

    public HeadlessDevices Devices { get; } = new();

    /// <summary>Whether a frame waits for pending HTTP requests, which makes each take one frame however slow the machine is.</summary>
    public bool WaitsForNetwork { get; set; } = true;

    /// <summary>From now on, a frame of either stage is a frame of both.</summary>
    public void StepWith(Stage other)
    {
        var company = _company.Union(other._company).ToList();
        company.ForEach(stage => stage._company = company);
    }

    /// <summary>Runs code as the application's own, between two frames.</summary>
    public void Do(Action action)
    {
        App.Run(action);
        ThrowOnFault();
    }

    public T Get<T>(Func<T> read)
    {
        T value = default!;
        Do(() => value = read());
        return value;
    }

    /// <summary>Puts objects at the top level of a scene that takes input.</summary>
    public void Show(params SceneObject[] objects) => Do(() =>
    {
        if (App.Root.GetInChildren<InputDispatcher>() is null)
        {
            SceneObject.Spawn(Kestrom.XUIManager.EventSystemName).Add<InputDispatcher>();
        }

        Array.ForEach(objects, shown => shown.SetParent(App.Root));
    });

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(FrameSeconds);
        }
    }

    /// <summary>Runs one frame that took that long.</summary>
    public void Frame(float seconds)
    {
        _company.ForEach(stage => stage.RunFrame(seconds));
        App.MakeCurrent();
    }

    public void Seconds(double seconds)
    {
        Frames((int)Math.Ceiling(seconds / FrameSeconds));
        OnStepped();
    }

    /// <summary>Runs frames until the condition holds.</summary>
    public void Until(Func<bool> condition, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        for (var frames = 0; !Get(condition); frames++)
        {
            if (waited.Elapsed > s_patience)
            {
                throw Failure($"Gave up waiting for {what}.");
            }

            // Sockets work in real time, and game time should not run away from them.
            if (frames > UnpacedFrames && frames % 4 == 0)
            {
                Thread.Sleep(1);
            }

            Frames();
        }

        OnStepped();
    }

    /// <summary>The window's pixels, bottom row first.</summary>
    public Bitmap Picture() => Get(App.Renderer.ReadWindow);

    /// <summary>The colour that a point of the screen shows.</summary>
    public Color32 PixelAt(Vector2 point) => Get(() => App.Renderer.ReadScreen(new Rect(point, Vector2.One))[0, 0]);

    /// <summary>Saves the window as NAME.png in the folder that TINDARO_PICTURES names, if it names one.</summary>
    public void SavePicture(string name) => SavePicture(name, Picture);

    /// <inheritdoc cref="SavePicture(string)"/>
    public static void SavePicture(string name, Func<Bitmap> take)
    {
        if (Environment.GetEnvironmentVariable("TINDARO_PICTURES") is { Length: > 0 } folder)
        {
            File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png"), take().EncodePng());
        }
    }

    public virtual void Dispose()
    {
        _company.Remove(this);
        App.Dispose();
        _ownFolder?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected internal StageException Failure(string message)
    {
        SavePicture("failure");
        return new StageException($"{message} {Describe()}");
    }

    /// <summary>What to tell about the state of things when a step fails.</summary>
    protected virtual string Describe() => $"The screen reads: {string.Join(" | ", VisibleTexts())}";

    /// <summary>Runs after every input and every wait, for checks that should hold at all times.</summary>
    protected virtual void OnStepped()
    {
    }

    private void RunFrame(float seconds)
    {
        App.MakeCurrent();
        if (WaitsForNetwork)
        {
            SpinWait.SpinUntil(() => Web.Pending == 0, s_patience);
        }

        var start = Stopwatch.GetTimestamp();
        App.RunFrame(seconds);
        FrameRan?.Invoke(Stopwatch.GetElapsedTime(start));
        ThrowOnFault();
    }

    private void ThrowOnFault()
    {
        if (Devices.Faults is [var fault, ..])
        {
            Devices.Faults.Clear();
            throw new StageException($"The program logged an exception: {fault}");
        }
    }
}
