namespace Tindaro.Harness;

// A player's hands and eyes. Everything goes through real hit testing, so a covered or off-screen control fails the step.
public partial class Stage
{
    private static readonly Rect s_screen = new(Vector2.Zero, Screen.Size);

    /// <summary>The active objects of that name, in painting order.</summary>
    public List<SceneObject> FindAll(string name) => [.. ActiveObjects().Where(candidate => candidate.Name == name)];

    /// <summary>The topmost active object of that name.</summary>
    public SceneObject Find(string name) => FindAll(name).LastOrDefault() ?? throw Failure($"No active object is named \"{name}\".");

    /// <summary>The topmost active component of that type.</summary>
    public T Find<T>()
        where T : class => FindAll<T>().LastOrDefault() ?? throw Failure($"No {typeof(T).Name} is active.");

    public List<T> FindAll<T>() => [.. ActiveObjects().SelectMany(candidate => candidate.Components).OfType<T>()];

    /// <summary>The text of the first label in the named object.</summary>
    public string TextOf(string name) => Find(name).GetInChildren<Label>()?.Text ?? throw Failure($"\"{name}\" has no label.");

    /// <summary>The texts of all active labels, also those of screens under the top one.</summary>
    public List<string> VisibleTexts() => [.. FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    public bool Shows(string text) => VisibleTexts().Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    public bool CanTap(string name) => FindAll(name).Exists(CanReach);

    /// <summary>Taps the first object of that name that the pointer can reach.</summary>
    public void Tap(string name) => Tap(FindAll(name).Find(CanReach) ?? throw Failure($"No \"{name}\" can be reached."));

    /// <summary>Taps the first label with that text that the pointer can reach.</summary>
    public void TapText(string text) =>
        Tap(FindAll<Label>().Find(label => label.Text == text && CanReach(label.Object))?.Object
            ?? throw Failure($"No \"{text}\" can be reached."));

    public void Tap(SceneObject target) =>
        TapAt(CanReach(target) ? target.ScreenRect.Center : throw Failure($"{target} is covered or off the screen."));

    public void TapAt(Vector2 point) =>
        Send(new PointerEvent(PointerAction.Down, point), new PointerEvent(PointerAction.Up, point));

    /// <summary>Presses at the first point, moves to one more each frame, and releases at the last.</summary>
    public void Drag(params IReadOnlyList<Vector2> path)
    {
        Send(new PointerEvent(PointerAction.Down, path[0]));
        foreach (var point in path.Skip(1))
        {
            Send(new PointerEvent(PointerAction.Move, point));
        }

        Send(new PointerEvent(PointerAction.Up, path[^1]));
    }

    public void Drag(Vector2 from, Vector2 to, int frames) =>
        Drag([.. Enumerable.Range(0, frames + 1).Select(step => Vector2.Lerp(from, to, (float)step / frames))]);

    /// <summary>Turns the wheel (negative scrolls down) and lets the scrolling settle.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Send(new WheelEvent(point, notches));
        Seconds(0.5);
    }

    public void Type(string text) => Send(new TextEvent(text));

    /// <summary>Taps the named field and replaces its text.</summary>
    public void Fill(string name, string text)
    {
        Tap(name);
        Send(new KeyEvent(Key.SelectAll), new KeyEvent(Key.Delete), new TextEvent(text));
    }

    public void Press(Key key, bool shift = false) => Send(new KeyEvent(key, shift));

    /// <summary>Queues the events and runs frames until they have all been seen.</summary>
    public void Send(params InputEvent[] inputs)
    {
        App.MakeCurrent();
        Array.ForEach(inputs, Input.Enqueue);
        while (Input.HasPending)
        {
            Frames();
        }

        OnStepped();
    }

    /// <summary>Whether a press on its middle would land on it, or on the control that it is part of.</summary>
    public bool CanReach(SceneObject target) => Get(() =>
    {
        Layout.Update();
        var point = target.ScreenRect.Center;
        var owner = target.GetInParents<Control>()?.Object ?? target;
        return target.ActiveInHierarchy && s_screen.Contains(point) && HitTest.At(point)?.Object.IsWithin(owner) == true;
    });

    private IEnumerable<SceneObject> ActiveObjects()
    {
        App.MakeCurrent();
        return App.Root.Descendants().Where(candidate => candidate.ActiveInHierarchy);
    }
}
