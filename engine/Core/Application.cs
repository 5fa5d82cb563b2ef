using System.Reflection;

namespace Tindaro.Engine;

/// <summary>One running program: its scene, its clock, its devices and everything else that would otherwise be static.</summary>
public sealed class Application : IDisposable
{
    private static readonly AsyncLocal<Application?> s_current = new();

    private readonly MainLoopContext _mainLoop = new();
    private readonly CancellationTokenSource _lifetime = new();

    public Application(Host host)
    {
        Host = host;
        Lifetime = _lifetime.Token;
        Renderer = new Renderer(this);
        MakeCurrent();
        Root = SceneObject.CreateRoot(this);
        Overlay = new Overlay();
    }

    /// <summary>The application that the calling code belongs to; every static accessor of the engine goes through it.</summary>
    public static Application Current => s_current.Value ?? throw new InvalidOperationException("No application is running.");

    public static string Version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public Host Host { get; }

    /// <summary>The screen-sized parent of every top-level object.</summary>
    public SceneObject Root { get; }

    public Renderer Renderer { get; }

    public Overlay Overlay { get; }

    public int TargetFrameRate { get; set; } = 60;

    public bool IsQuitting { get; private set; }

    /// <summary>Cancelled when the application ends.</summary>
    public CancellationToken Lifetime { get; }

    internal Dictionary<object, object?> Slots { get; } = [];

    internal ComponentList Components { get; } = new();

    internal bool LayoutIsStale { get; set; }

    public void MakeCurrent() => s_current.Value = this;

    public void Quit() => IsQuitting = true;

    /// <summary>Queues work for the start of the next frame. This is the only member that other threads may call.</summary>
    public void Post(Action action) => _mainLoop.Post(_ => action(), null);

    /// <summary>Runs code between frames as if it were part of one, so that its awaits resume on the main loop.</summary>
    public void Run(Action action)
    {
        MakeCurrent();
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_mainLoop);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Advances everything by one frame that took the given real time.</summary>
    public void RunFrame(float seconds) => Run(() =>
    {
        Clock.Advance(seconds);
        Overlay.Clear();
        Scenes.LoadPending();
        Input.BeginFrame();
        _mainLoop.Drain();
        Components.RunFrame();
        Delay.RunFrame();
        Routine.RunFrame();
        Tween.RunFrame();
        Components.RunLateFrame();
        Layout.Update();
        if (Host.Display.IsVisible)
        {
            Log.Guard(Renderer, static renderer => renderer.Paint());
        }

        Routine.RunEndOfFrame();
    });

    public void SetFocused(bool focused) => Run(() =>
    {
        if (!focused)
        {
            Input.CancelPresses();
        }

        Components.ForEach(component => component.NotifyFocus(focused));
    });

    public void SetPaused(bool paused) => Run(() => Components.ForEach(component => component.NotifyPause(paused)));

    public void Dispose()
    {
        Run(() => Root.Destroy());
        _lifetime.Cancel();
        foreach (var service in Slots.Values.OfType<IDisposable>().ToList())
        {
            service.Dispose();
        }

        Renderer.Dispose();
    }
}
